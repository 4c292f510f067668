using Ricochet.Engine.Core;

namespace Ricochet.Game.Progress;

/// <summary>A notice on stage select that shows once the stage before the one it explains is open.</summary>
public sealed class NotifyUnlock : Behaviour
{
    public enum STAGE { STAGE3 = 0, STAGE4 = 1 }

    public STAGE stage;

    protected override void Start()
    {
        switch (stage)
        {
            case STAGE.STAGE3: gameObject.SetActive(GameConstant.getStageStatus(2) == 0); break;
            case STAGE.STAGE4: gameObject.SetActive(GameConstant.getStageStatus(3) == 0); break;
        }
    }
}
