using StreetGrill.Engine.UI;

namespace StreetGrill.Game.Core.Localization;

/// <summary>A screen text that shows its key in the chosen language. Sits beside the text it drives (added when missing).</summary>
public class LocalizationText : LocalizedBehaviour
{
    private UIText? _text;

    public UIText Text => _text ??= GameObject.GetComponent<UIText>() ?? GameObject.AddComponent<UIText>();

    protected override void Apply(string value) => Text.Text = value;
}
