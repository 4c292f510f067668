using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Resources;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;

namespace Ricochet.Game.Tests.Localization;

/// <summary>The tests that load tables from fixture folders.</summary>
[CollectionDefinition(Name)]
public sealed class LocalizationState
{
    public const string Name = "localization state";
}

/// <summary>
/// Puts the localization statics back to a fresh run, with the shipped content, and records
/// the warnings written meanwhile.
/// </summary>
sealed class LocalizationSandbox : IDisposable
{
    readonly bool toConsole = Log.ToConsole;
    public List<string> Warnings { get; } = new();

    public LocalizationSandbox()
    {
        ResetStatics();
        Log.ToConsole = false;
        Log.Written += Record;
    }

    public void Dispose()
    {
        Log.Written -= Record;
        Log.ToConsole = toConsole;
        ResetStatics();
    }

    void Record(Log.Level level, string message)
    {
        if (level == Log.Level.Warning) Warnings.Add(message);
    }

    static void ResetStatics()
    {
        ContentFiles.Root = Path.Combine(AppContext.BaseDirectory, "content");
        Device.SystemLocale = null;
        Languages.isInitLanguages = false;
        Localizations.filePath = "Localization/";
        Localizations.dictionary.Clear();
        Localizations.localizationLoaded = false;
        Localizations.currentLanguage = "Example";
        UILocalization.language = UILocalization.English;
    }

    /// <summary>Loads a table as if the language had been chosen already.</summary>
    public static void UseLanguage(string name)
    {
        Languages.isInitLanguages = true;
        Localizations.language = name;
    }
}
