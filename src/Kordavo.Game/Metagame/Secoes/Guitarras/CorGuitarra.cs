using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// One colour swatch of the guitar prompt. A tap paints the guitar in its colour (a fixed-paint guitar offers a
/// single white swatch), saves it and removes a golden or obsidian finish; the card, the style's panel and the
/// showcase show it at once.
/// </summary>
public sealed class CorGuitarra : Behaviour
{
    public const float TempoCor = 1f;

    public ControlaPromptGuitarra? controle;
    public Color cor;
    public int qualGuitarra;
    public int qualCor;
    public Sprite? sprite;

    /// <summary>The rim that lights up on the colour the guitar wears.</summary>
    public Sprite? aro;

    /// <summary>Takes the swatch's colour from the prompt's guitar (hides it when the guitar has no colour there).</summary>
    public void Prepara()
    {
        sprite ??= GetComponent<Sprite>();
        if (sprite == null)
        {
            Log.Write("sprite não encontrado em " + Node.Name);
            return;
        }
        var r = controle?.variaveis;
        if (controle == null || r == null)
        {
            Log.Write("Controle ou controle.variaveis é nulo");
            return;
        }
        if (r.custom)
        {
            if (qualCor == 0) Mostra(Color.white);
            else Node.LocalScale = EscalaPlana.De(0f);
        }
        else if (qualCor < r.cores.Count)
        {
            Mostra(r.cores[qualCor]);
        }
        else
        {
            Node.LocalScale = EscalaPlana.De(0f);
        }
        sprite.Color = cor;
        qualGuitarra = controle.qualGuitarra;
    }

    /// <summary>The tap.</summary>
    public void Cor()
    {
        var r = controle?.variaveis;
        if (controle == null || r == null || Node.LocalScale.X <= 0f) return;
        r.CorNormal();
        var material = controle.material;
        if (material != null)
        {
            DOTween.Kill(material);
            DOTween.To(() => material.Color, c => material.Color = c, cor, TempoCor).SetTarget(material);
        }
        SaveStore.Save("cor" + qualGuitarra, cor);
        SaveStore.Save("corEspecial" + qualGuitarra, 0);
        Reaplica(qualGuitarra);
        controle.MarcaEscolha();
    }

    /// <summary>The guitar's card, its style's panel (when equipped) and the showcase take the look the save now gives.</summary>
    public static void Reaplica(int id)
    {
        var tela = ControlaTelaGuitarras.Instance;
        var r = ListaGuitarras.Instance?.Guitarra(id);
        tela?.Carta(id)?.variaveis?.VeirifcaCor();
        if (r == null || !EstiloGuitarras.EstaEmUso(r)) return;
        tela?.Painel((int)r.tipo)?.VerificaCor();
        MoveGuitarras.Instance?.Carrega((int)r.tipo + 1);
    }

    private void Mostra(Color c)
    {
        Node.LocalScale = EscalaPlana.De(1f);
        cor = c;
    }
}
