using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Localization;

/// <summary>The text of every key in the chosen language (<c>GameEntry.Localization</c>). The table and the language come later.</summary>
public sealed class LocalizationManager : Component, ISingleton
{
    public void OnSingletonInit() { }
}
