using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// One of the three equipped-guitar panels above the grid (pop, rock, heavy): the model of the guitar in use for
/// its style with name, rarity, level and card bar. A tap selects it and swaps the status strip for its upgrade
/// (when the cards suffice) or info button, both of which open the guitar prompt.
/// </summary>
public sealed class SelecionaGuitarra : Behaviour
{
    public const float AlturaModelo = 250f;

    public VariaveisGuitarras.Tipo tipo;
    public Node? status;
    public Node? upgrade;
    public Node? info;
    public Node? container;
    public VariaveisGuitarras? variaveis;
    public int qualGuitarra;
    public int qualNivel;
    public int qtdCartas;
    public int qtdProxNivel;
    public bool podeFazerUpgrade;
    public BarraUpgrade? barra;
    public Label? qualNivelTexto;
    public Label? qualRaridadeTexto;
    public Label? nomeTexto;
    public Label? precoTexto;
    public float alturaModelo = AlturaModelo;

    protected override void Start() => CarregaGuitarra();

    /// <summary>Shows the guitar equipped for the panel's style.</summary>
    public void CarregaGuitarra()
    {
        if (container != null) ModeloNaTela.Limpa(container);
        variaveis = null;
        if (!EstiloGuitarras.Valido(tipo)) return;
        qualGuitarra = EstiloGuitarras.EmUso(tipo);
        if (CatalogoGuitarras.Guitarra(qualGuitarra) == null) qualGuitarra = 1;
        variaveis = ModeloNaTela.Coloca(container, qualGuitarra, alturaModelo);
        if (variaveis == null) return;
        if (nomeTexto != null) nomeTexto.Text = variaveis.nome;
        var cor = EstiloGuitarras.CorRaridade(variaveis.raridade);
        if (qualNivelTexto != null) qualNivelTexto.Color = cor;
        if (qualRaridadeTexto != null)
        {
            qualRaridadeTexto.Color = cor;
            qualRaridadeTexto.Text = Localization.Get(EstiloGuitarras.ChaveRaridade(variaveis.raridade));
        }
        if (nomeTexto != null) nomeTexto.Color = cor;
        VerificaUpgrade();
    }

    /// <summary>Redraws level and card progress; a level above the top is saved back as the top.</summary>
    public void VerificaUpgrade()
    {
        if (variaveis == null) return;
        var salvo = ProgressoGuitarra.NivelSalvo(qualGuitarra);
        if (qualNivelTexto != null) qualNivelTexto.Text = EstiloGuitarras.Nivel(Math.Min(salvo, VariaveisGuitarras.NivelMaximo));
        ProgressoGuitarra.CorrigeNivel(qualGuitarra);
        var p = ProgressoGuitarra.De(variaveis);
        qualNivel = p.Nivel;
        qtdCartas = p.Cartas;
        qtdProxNivel = p.Precisa;
        podeFazerUpgrade = p.TemCartas;
        barra?.Desenha(p);
        if (precoTexto != null) precoTexto.Text = p.Preco.ToString();
    }

    /// <summary>A tap on the panel.</summary>
    public void Seleciona()
    {
        var tela = ControlaTelaGuitarras.Instance;
        if (tela == null) return;
        tela.DeselecionaCarta();
        tela.Seleciona((int)tipo);
        tela.cartaAtual = tela.Carta(qualGuitarra);
        tela.variaveis = variaveis;
        if (tela.PassoDoTutorial == 51) tela.Tutorial?.Tutorial52();
    }

    public void FazUpgrade()
    {
        var tela = ControlaTelaGuitarras.Instance;
        if (tela == null) return;
        if (tela.PassoDoTutorial == 52) tela.Tutorial?.Tutorial53();
        tela.AbrePrompt(qualGuitarra);
    }

    public void Info() => ControlaTelaGuitarras.Instance?.AbrePrompt(qualGuitarra);

    /// <summary>Reapplies the model's look after a colour or finish change.</summary>
    public void VerificaCor() => variaveis?.VeirifcaCor();
}
