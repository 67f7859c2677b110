using Kordavo.Desktop.Showcase;
using Kordavo.Game;

namespace Kordavo.Desktop.Hosting;

/// <summary>The one place the game plugs into the executable: its scenes and the first one.</summary>
public static class StartScene
{
    /// <summary>Registers every scene the executable can start.</summary>
    public static void RegisterScenes()
    {
        Cenas.Registrar();
        ShowcaseScene.Register();
        CenaGaleriaGuitarras.Registrar();
    }

    /// <summary>The scene a normal run starts with.</summary>
    public static string Name => Cenas.Inicio;
}
