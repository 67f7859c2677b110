using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>A difficulty button of the garage (1 easy, 2 medium, 3 hard); the one the match will use is lit.</summary>
public sealed class DificuldadeGaragem : Behaviour
{
    public const float EscalaApagada = 0.86f;

    public int dificuldade = 1;
    public Gameplay gameplay = null!;

    /// <summary>The button's face, lit in its colour when chosen and dimmed otherwise.</summary>
    public Sprite? face;
    public Color cor = Color.white;

    /// <summary>The three buttons of the panel, so a choice can light one and dim the others.</summary>
    public List<DificuldadeGaragem> grupo = new();

    protected override void OnEnable() => Acende();

    public void Seleciona()
    {
        gameplay.dificuldadeGaragem = dificuldade;
        foreach (var b in grupo) b.Acende();
        Node.DOKill();
        Node.LocalScale = Vector3.One;
        Pecas.Treme(Node, 0.3f, 8f);
    }

    /// <summary>Lit when it is the match's difficulty.</summary>
    public bool Escolhida => gameplay.dificuldadeGaragem == dificuldade;

    private void Acende()
    {
        if (face != null) face.Color = Escolhida ? cor : Color.Lerp(cor, Color.Hex("2B1D4A"), 0.7f);
        Node.LocalScale = Escolhida ? Vector3.One : new Vector3(EscalaApagada, EscalaApagada, 1);
    }
}
