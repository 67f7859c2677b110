using Kordavo.Engine;

namespace Kordavo.Game.Arte;

/// <summary>Registers every sprite the menu draws by name (safe to call on each scene build).</summary>
public static class PintoresDoMenu
{
    public static void Registrar()
    {
        IconesDaBarra.Registrar();
        PecasDoMenu.Registrar();
        PecasDasSecoes.Registrar();
        PecasDoNivel.Registrar();
        PecasDaTransicao.Registrar();
        PecasDosBaus.Registrar();
    }

    internal static Color Cinza(float v, float a = 1f) => new(v, v, v, a);
}
