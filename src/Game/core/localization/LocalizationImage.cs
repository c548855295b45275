using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Localization;

/// <summary>A screen image whose sprite name is localised (a title drawn as a picture per language).</summary>
public sealed class LocalizationImage : LocalizedBehaviour
{
    private UIImage? _image;

    /// <summary>Its own loader, from start to destruction.</summary>
    public ResourceLoader? ResLoader { get; private set; }

    public UIImage Image => _image ??= GameObject.GetComponent<UIImage>() ?? GameObject.AddComponent<UIImage>();

    protected override void BeforeLocalize() => ResLoader ??= new ResourceLoader();

    protected override void BeforeRelease()
    {
        ResLoader?.Release();
        ResLoader = null;
    }

    // A name the sprite registry lacks is logged there and shows the neutral placeholder.
    protected override void Apply(string value) => Image.SpriteName = value;
}
