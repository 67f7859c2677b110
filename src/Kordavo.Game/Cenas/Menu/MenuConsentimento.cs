using Kordavo.Engine;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using Kordavo.Game.Servicos.Analiticos;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The consent question, asked once in the menu (a framed card with yes and no over a dimmed menu), and its row in
/// the settings, where the answer can be changed.
/// </summary>
public static class MenuConsentimento
{
    private const int Depth = 40;

    public static PerguntaConsentimento Criar(Node ui)
    {
        var tela = Camada(ui, "Consentimento", Depth);
        Lente(tela, "Fundo", Color.Hex("0A0518").WithAlpha(0.85f));
        Bloqueio(tela, "Bloqueio");
        var cartao = No(tela, "Cartao", 0, 40);
        Moldura(cartao, 900, 720);
        Imagem(No(cartao, "Icone", 0, 240), IconesDaConfig.Publico, 150, 150, Paleta.Secundario, depth: 3);
        TextoTraduzido(No(cartao, "Titulo", 0, 110), "consentimentoTitulo", 64, Paleta.Ouro, 780, 90, depth: 3);
        TextoTraduzido(No(cartao, "Texto", 0, -30), "consentimentoTexto", 44, Color.white, 760, 170, depth: 3, linhas: 3);
        // The asker lives beside the hidden card, so it starts with the menu.
        var c = No(ui, "PerguntaConsentimento").AddComponent(new PerguntaConsentimento { tela = tela, cartao = cartao });
        Botao(cartao, "Sim", 200, -250, 340, 130, Color.Hex("4CC93A"), "botaoAceitar", 48, () => c.Responde(true), depth: 4);
        Botao(cartao, "Nao", -200, -250, 340, 130, Paleta.Neutro, "botaoRecusar", 48, () => c.Responde(false), depth: 4);
        tela.SetActive(false);
        return c;
    }

    /// <summary>The settings row with its switch: ON while the player shares play data.</summary>
    public static void LinhaDaConfig(Node lista, ControlaTelaConfig c, float largura, int depth)
    {
        var linha = LinhasDeConfig.Linha(lista, "Consentimento", IconesDaConfig.Publico, "configDados", largura, depth);
        c.linhas.Add(linha);
        c.consentimento = LinhasDeConfig.Interruptor(linha, Consentimento.Chave, largura, c.Consentimento, depth);
        linha.GetComponentInChildren<Metagame.Interruptor>(true)!.ligada = () => Consentimento.Concedido;

        // The cloud save's row: connected or not, and the connect button that tries the cloud folder again.
        var nuvem = LinhasDeConfig.Linha(lista, "Nuvem", IconesDaConfig.Engrenagem, "configNuvem", largura, depth);
        c.linhas.Add(nuvem);
        c.estadoNuvem = Texto(No(nuvem, "Estado", largura / 2 - 390, 2), "", 34, Paleta.Secundario, 200, 60, depth + 1, contorno: false);
        c.botaoConectar = Botao(nuvem, "Conectar", largura / 2 - 140, 0, 220, 96, Metagame.Interruptor.CorLigado, "botaoConectar", 38, c.Conectar, depth + 1);
    }
}
