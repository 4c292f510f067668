using System.Reflection;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Platform;

/// <summary>
/// The game's set-up and seeded randomness per test, and a manager whose clip slots each hold
/// a short silent clip named after the slot, so what was played can be read off the silent output.
/// </summary>
public abstract class AudioManagerFixture : SceneFixture
{
    protected AudioManagerFixture()
    {
        Device.Random = new RandomSource(1234);
    }

    protected SilentAudioOutput Output => (SilentAudioOutput)Host.Runtime.GetSystem<AudioSystem>().Output;

    protected static readonly FieldInfo[] ClipSlots = typeof(AudioManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(AudioClip)).ToArray();

    /// <summary>Builds the manager's object the way a scene does: woken once it is complete.</summary>
    protected static GameObject BuildManager(float clipSeconds = 0.5f)
    {
        Runtime.Current.BeginBuild();
        try
        {
            var go = new GameObject("AudioManager");
            go.AddComponent<AudioSource>().loop = true;
            go.AddComponent<AudioSource>();
            foreach (var s in go.GetComponents<AudioSource>()) s.playOnAwake = false;
            var m = go.AddComponent<AudioManager>();
            foreach (var slot in ClipSlots)
                slot.SetValue(m, new AudioClip(slot.Name, new short[(int)(clipSeconds * 1000)], 1, 1000));
            return go;
        }
        finally { Runtime.Current.EndBuild(); }
    }

    protected IEnumerable<string> PlayedEffects => Output.History.Where(p => p.OneShot).Select(p => p.Clip.name);
}
