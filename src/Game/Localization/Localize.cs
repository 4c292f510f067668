using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Localization;

/// <summary>
/// Shows the value of <see cref="Key"/> in the display element of its own object when the
/// object is created: a sprite's name, a label's text, or an image from the localized folder.
/// </summary>
public sealed class Localize : Behaviour
{
    public string Key;
    public string filePath;

    protected override void Awake() => LoadKey();

    public void LoadKey()
    {
        if (Key == null) return;
        if (gameObject.TryGetComponent<UISprite>(out var sprite)) { sprite.spriteName = Localizations.Get(this, Key); return; }
        // words the player reads follow the device: click on a desktop, tap on a phone
        if (gameObject.TryGetComponent<UILabel>(out var label)) { label.text = Localizations.GetForDevice(Key); return; }
        if (gameObject.TryGetComponent<TextRenderer>(out var text)) { text.text = Localizations.GetForDevice(Key); return; }
        if (gameObject.TryGetComponent<UITexture>(out var image))
        {
            filePath = Localizations.Get(this, "FilePath");
            // A missing or refused picture leaves the image empty.
            string path = LocalizedImage.Resolve(Key, ".png");
            if (path == null || !image.Load(path)) image.textureId = 0;
        }
    }
}
