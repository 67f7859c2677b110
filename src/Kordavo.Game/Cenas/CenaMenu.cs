using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using Kordavo.Game.Servicos.Notificacoes;

namespace Kordavo.Game;

/// <summary>
/// The "Menu" scene: the metagame. A strip of five sections under a top bar of counters and a bottom bar of
/// section buttons, with the level screen, the prompt, the toasts, the input lock and the transition above. The
/// UI is built hidden and shown at the end, so every controller wakes with its widgets already wired.
/// </summary>
public static class CenaMenu
{
    public static void Construir(Scene cena)
    {
        Cenas.Sobreviventes();
        PintoresDoMenu.Registrar();
        PecasDosEstagios.Registrar();
        SpritesRetratos.Registra();
        new Node("VigiaNotificacoes").AddComponent<VigiaNotificacoes>();
        var ui = new Node("UI");
        ui.SetActive(false);
        ui.AddComponent<UIRoot>();
        Ajustes.Raiz(ui);
        var fundo = Pecas.No(ui, "Fundo");
        Pecas.Imagem(fundo, PecasDoMenu.Fundo, UIRoot.VirtualWidth, UIRoot.VirtualHeight, Color.white);
        fundo.AddComponent<Anchor>().Fill();

        var dados = DadosDeNivel.Atuais;
        var secoes = MenuSecoes.Criar(ui);
        var barra = MenuBarra.Criar(ui);
        var topo = MenuTopo.Criar(ui, dados.xpPorNivel);
        var nivel = MenuTelaNivel.Criar(ui, dados);
        var passou = MenuPassouEstagio.Criar(ui);
        var estagios = MenuEstagios.Criar(ui);
        var prompt = MenuPrompt.Criar(ui);
        var avaliacao = MenuAvaliacao.Criar(ui, prompt.Prompt);
        var guitarras = MenuGuitarras.Criar(ui, secoes.Telas[1], prompt.Prompt, barra.NotifNovas, barra.NotifUpgrades, MusicaPrincipal.Instance);
        MenuConfig.Criar(prompt.Prompt, secoes.Telas[2]);
        MenuPerfil.Criar(prompt.Prompt, secoes.Telas[2]);
        MenuPrompt.CriarMensagens(ui);
        MenuPrompt.CriarTrava(ui);
        var transicao = CenaTransicao.Criar(ui);
        CenaAvisoDoDisco.Criar(ui);
        secoes.Jogar.AbreEstagios.prompt = estagios;
        MenuMusicas.CriarPrompts(secoes.Musicas, prompt.Prompt);
        nivel.musica = passou.musica = MusicaPrincipal.Instance;

        topo.Xp.telaPassouNivel = nivel.Node;
        topo.AbreNivel.telaNivel = nivel.Node;

        var ranking = MenuRanking.Criar(ui, prompt.Prompt, barra.BotaoRanking);

        var controle = Pecas.No(ui, "ControlaMenu");
        var menu = controle.AddComponent(new ControlaMenu
        {
            centro = secoes.Centro,
            telaCentralizada = secoes.Telas,
            botoes = barra.Botoes,
            notifPromo = barra.NotifPromo,
            notifNovas = barra.NotifNovas,
            notifUpgrades = barra.NotifUpgrades,
            containerGuitarras = secoes.Jogar.Vitrine,
            luz1 = secoes.Jogar.Luz1,
            luz2 = secoes.Jogar.Luz2,
            ranking = ranking.Abre,
            telaMusicas = secoes.Musicas,
            telaGuitarras = guitarras.Tela,
        });
        EfeitosSonoros.Fonte(controle, EfeitosSonoros.Woosh, 0.6f);
        var back = controle.AddComponent(new BackAndroid { nivel = nivel, prompt = prompt.Prompt, sair = prompt.Sair, menu = menu, estagio = passou, listaEstagios = estagios, upgrade = guitarras.Upgrade, goldenObsidian = guitarras.GoldenObsidian, ranking = ranking.Tela });
        var retorno = controle.AddComponent(new RetornoGameplay
        {
            botaoJogar = secoes.Jogar.BotaoJogar,
            telaPassouEstagio = passou.Node,
            reviewManager = avaliacao,
        });
        // The menu starts handing out a finished match's rewards once the transition has opened.
        transicao.quandoAbrir = retorno.ChecaAds;
        var baus = MenuBaus.Criar(ui, prompt.Prompt, secoes.Jogar, topo);
        MenuBaus.Liga(baus, nivel, passou, retorno, back);
        MenuLoja.Liga(MenuLoja.Criar(secoes.Telas[0]), prompt.Prompt, baus, topo, secoes.Telas[2]);
        MenuEventos.Criar(prompt.Prompt, secoes.Telas[2], baus.Tela);
        MenuRewarded.Criar(ui, retorno, nivel, back, baus.Tela.Node);
        MenuConsentimento.Criar(ui);
        MenuMaletas.Criar(ui, secoes.Telas[2], baus.Rastros, back);
        menu.tutorial = MenuTutorial.Criar(ui, secoes, barra, estagios, guitarras.Tela, nivel.Node);
        // The ranking's bar button opens the ranking as reaching its section does.
        barra.BotaoRanking.Find("Fundo")!.GetComponent<UICollider>()!.onClick += ranking.Abre.Abre;
        ui.SetActive(true);
    }
}
