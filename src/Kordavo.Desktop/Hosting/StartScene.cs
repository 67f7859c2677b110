using Kordavo.Desktop.Showcase;
using Kordavo.Engine;

namespace Kordavo.Desktop.Hosting;

/// <summary>
/// The one place the game plugs into the executable: register its scenes here and name the first one.
/// Until the game's scenes exist, the showcase scene is shown.
/// </summary>
public static class StartScene
{
    /// <summary>Registers every scene the executable can start.</summary>
    public static void RegisterScenes()
    {
        Kordavo.Game.Cenas.Registrar();
        ShowcaseScene.Register();
    }

    /// <summary>The scene a normal run starts with.</summary>
    public static string Name => ShowcaseScene.Name;
}
