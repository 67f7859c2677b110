using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>A button that opens the prompt with the arguments set on it, then applies its own closing rule.</summary>
public sealed class AbrePrompt : Behaviour, IClickHandler
{
    public Prompt? prompt;
    public Node? qualPrompt;
    public string titulo = "";
    public int altura = 800;
    public bool temFechar = true;
    public bool podeFechar = true;
    public Color corFundo = Color.clear;

    protected override void Start() => prompt ??= Prompt.Instance;

    public void Abrir()
    {
        var p = prompt ?? Prompt.Instance;
        if (p == null) return;
        p.Abrir(qualPrompt, titulo, altura, temFechar, corFundo);
        p.podeFechar = podeFechar;
    }

    void IClickHandler.OnClick() => Abrir();
}
