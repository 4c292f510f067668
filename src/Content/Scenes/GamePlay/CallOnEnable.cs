using Ricochet.Engine.Core;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>Runs a scene binding each time its object is shown.</summary>
public sealed class CallOnEnable : Behaviour
{
    public Action action;

    protected override void OnEnable() => action?.Invoke();
}
