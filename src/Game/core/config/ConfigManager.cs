using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Config;

/// <summary>
/// The configuration objects (<c>GameEntry.Config</c>), read once at start-up. A file that is missing or does not
/// parse is logged and replaced by its type's built-in defaults, so <see cref="GetConfig{T}"/> always has an
/// object for every configuration type.
/// </summary>
public sealed class ConfigManager : Component, ISingleton
{
#pragma warning disable IDE1006
    private readonly Dictionary<Type, object> m_Configs = new();
#pragma warning restore IDE1006

    public void OnSingletonInit()
    {
        m_Configs.Clear();
        var types = Config.Types;
        for (int i = 0; i < types.Count; i++) Load(types[i]);
    }

    /// <summary>The loaded object of type <typeparamref name="T"/>; null only for a type that is no configuration.</summary>
    public T? GetConfig<T>() where T : class => m_Configs.TryGetValue(typeof(T), out var config) ? (T)config : null;

    private void Load(Type type)
    {
        string path = "Configs/" + type.Name + ".json";
        try
        {
            m_Configs[type] = GameEntry.Util.ReadFromStreamAssets(path, type);
        }
        catch (DataFileException e)
        {
            Log.Error("配置文件" + type.Name + "加载失败:" + e.Message);
            Log.Warning(type.Name + " uses its built-in defaults.");
            m_Configs[type] = Activator.CreateInstance(type)!;
        }
    }
}
