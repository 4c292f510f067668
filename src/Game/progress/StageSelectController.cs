namespace Ricochet.Game.progress;

public partial class StageSelectController
{
    /// <summary>The chosen stage, 1 to 4. Lives for the whole run and is never saved.</summary>
    public static int selectedWorld = 1;
}
