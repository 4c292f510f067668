namespace Ricochet.Game.Localization;

/// <summary>
/// A behaviour that sets texts from the tables in code (a score line, a button's picture) and
/// sets them again when the player picks another language in a running screen.
/// </summary>
public interface ILanguageListener
{
    void OnLanguageChanged();
}
