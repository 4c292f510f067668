using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Play;

namespace Ricochet.Game.Progress;

/// <summary>
/// What a locked stage's card says: the whole rule that opens it (the stars of the stage before
/// it and a win of that stage's last level) and how far the player has come with each. Set on
/// the label of its own object when the screen starts.
/// </summary>
public sealed class UnlockRule : Behaviour
{
    public int stage;

    protected override void Start()
    {
        if (gameObject.TryGetComponent<UILabel>(out var label)) label.text = For(stage);
    }

    /// <summary>The rule and the progress towards it, in the language in use.</summary>
    public static string For(int stage)
    {
        int before = stage - 1;
        int last = Stages.Level(before, Stages.LevelsPerStage);
        string stageName = Localizations.Get("Stage" + before);
        string lastTitle = Stages.Title(before, last);
        string rule = Fill(Localizations.Get("UnlockRule"), GameController.STAR_TO_UNLOCK.ToString(), stageName, lastTitle);
        bool won = GameConstant.getLevelStatus(last) > 0;
        string progress = Fill(Localizations.Get(won ? "UnlockProgressWon" : "UnlockProgressNotWon"), Stages.Stars(before).ToString(), lastTitle);
        return rule + "\n" + progress;
    }

    static string Fill(string pattern, params string[] values)
    {
        for (int i = 0; i < values.Length; i++) pattern = pattern.Replace("{" + i + "}", values[i]);
        return pattern;
    }
}
