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
        if (!SceneManager.IsRegistered(Menu)) SceneManager.Register(Menu, CenaProvisoria.Construir);
        if (!SceneManager.IsRegistered(Gameplay)) SceneManager.Register(Gameplay, CenaProvisoria.Construir);
    }

    /// <summary>The objects every scene carries so it can also be the first scene (the survivors keep only one of each).</summary>
    public static void Sobreviventes()
    {
        new Node("VariaveisDeJogo").AddComponent<VariaveisDeJogo>();
    }
}
