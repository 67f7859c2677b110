using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The game's scenes by name, and their registration with the engine.</summary>
public static class Cenas
{
    public const string Inicio = "Inicio";
    public const string Menu = "Menu";
    public const string Gameplay = "Gameplay";

    /// <summary>Registers every scene builder; the host then loads <see cref="Inicio"/>.</summary>
    public static void Registrar()
    {
        SceneManager.Register(Inicio, CenaInicio.Construir);
        SceneManager.Register(Menu, CenaMenu.Construir);
        SceneManager.Register(Gameplay, CenaGameplay.Construir);
    }

    /// <summary>The objects every scene carries so it can also be the first scene (the survivors keep only one of each).</summary>
    public static void Sobreviventes()
    {
        // The cloud component lives in the menu; the sign-in beside it lives through the run.
        new Node("Nuvem").AddComponent<Nuvem.Nuvem>();
        new Node("VariaveisDeJogo").AddComponent<VariaveisDeJogo>();
        new Node("ControlaFases").AddComponent<ControlaFases>();
        new Node("ControlaAds").AddComponent<Ads.ControlaAds>();
        new Node("MusicaPrincipal").AddComponent<Metagame.MusicaPrincipal>();
        new Node("ConectaGPGS").AddComponent<Nuvem.ConectaGPGS>();
    }
}
