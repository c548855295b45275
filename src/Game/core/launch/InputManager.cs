using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Launch;

/// <summary>Joystick and axis input turned into player movement (<c>GameEntry.Input</c>). Its behaviour comes later.</summary>
public sealed class InputManager : SceneBehaviour_Ex, ISingleton
{
    /// <summary>False while panels, tutorials or the camera freeze the player.</summary>
    public bool IsEnableInput { get; set; } = true;

    public void OnSingletonInit() { }
}
