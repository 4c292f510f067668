using Ricochet.Engine.Core;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Play;

/// <summary>
/// Where the play scene takes its level from: the shipped file of the chosen number, or a level
/// handed over from outside (a level file from anywhere, the player's own, the editor's layout)
/// with the policy it is played by. A handed-over level is played until the game leaves play.
/// </summary>
public static class LevelSource
{
    static readonly RuntimeLocal<PlayPolicy> handedSlot = new();
    static PlayPolicy handed { get => handedSlot.Value; set => handedSlot.Value = value; }
    static readonly RuntimeLocal<bool> watchingSlot = new();
    static bool watching { get => watchingSlot.Value; set => watchingSlot.Value = value; }

    /// <summary>Plays the policy's level until the game leaves play (a menu, another level): then the shipped levels are back.</summary>
    public static void Use(PlayPolicy policy)
    {
        handed = policy ?? throw new ArgumentNullException(nameof(policy));
        if (watching) return;
        watching = true;
        SceneManager.sceneLoaded += name => { if (name != SceneNames.GamePlay) UseShipped(); };
    }

    public static void UseShipped() => handed = null;

    /// <summary>The handed-over level's policy, or null while the shipped levels are played.</summary>
    public static PlayPolicy HandedOver => handed;
}
