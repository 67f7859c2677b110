using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The screen adaptation every UI root carries.</summary>
public static class Ajustes
{
    public static void Raiz(Node ui)
    {
        ui.AddComponent<TamanhoDaTela>();
        ui.AddComponent<Fontes>();
    }

    /// <summary>Outlines a label in Vietnamese and Hindi (thick for titles).</summary>
    public static void Contorno(Engine.UI.Label label, bool maior = false) =>
        label.Node.AddComponent(new ContornoFonte { label = label, contornoMaior = maior });
}
