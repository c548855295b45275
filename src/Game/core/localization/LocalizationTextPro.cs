namespace StreetGrill.Game.Core.Localization;

/// <summary>A text shown in the 3D scene (a world-anchored text, such as a sign's name) that follows the chosen language.</summary>
public sealed class LocalizationTextPro : LocalizationText
{
}
