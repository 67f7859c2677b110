/*
 * Assembles the ranking screen and the pieces that must live outside it. `Criar` adds the
 * controller to the screen's layer, and each helper then builds one region and stores its nodes in
 * the controller, whose methods serve as the click handlers. The screen is switched off once
 * complete, while the opener and the season component go on sibling nodes that stay active. The
 * reward panel goes into the prompt's collection and the badge onto the bar's button, so both can
 * appear without the screen. The prompt must therefore already have its collection.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The ranking screen over the menu (below the prompt): header with the season and the days left, the class and
/// global tabs, the season switch, twenty rows in a scrolling list, the player's own row at the bottom, the
/// information balloon, and the reward prompt in the prompt's collection. Also the season bookkeeping and the
/// badge on the bar's ranking button that tells of a waiting reward.
/// </summary>
public static class MenuRanking
{
    /// <summary>
    /// Panels inside the screen count up from this value: the list at 27, the notice and the
    /// loading cover at 28, the information balloon at 29. That uses up the room below the prompt's
    /// layer at 30, so raising this value would put the balloon level with the prompt or above it.
    /// </summary>
    public const int Depth = 26;
    public const float Largura = 1000f;
    public const float AlturaLinha = 112f;
    /// <summary>
    /// Distance between row centres. With rows 112 high it leaves a gap of 12, so it has to stay
    /// above `AlturaLinha` or the rows overlap.
    /// </summary>
    public const float PassoLinha = 124f;
    public const float TopoLista = 330f;
    /// <summary>
    /// With `TopoLista` this fixes the viewport: 330 - (-640) = 970 high, centred at y = -155.
    /// `Lista` derives both the clip and the loading cover from the pair.
    /// </summary>
    public const float BaseLista = -640f;

    public sealed record Montado(ControlaTelaRanking Tela, AbreRanking Abre, Temporadas Temporadas);

    public static Montado Criar(Node ui, Prompt prompt, Node botaoRanking)
    {
        // Runs before anything that uses the `PecasDoRanking.Medalha` sprite, which the rows, the
        // player's row and the information button all need.
        PecasDoRanking.Registrar();
        var tela = Camada(ui, "TelaRanking", Depth);
        var c = tela.AddComponent(new ControlaTelaRanking { prompt = prompt });
        var lente = Lente(tela, "Lente", Color.Hex("0A0518").WithAlpha(0f)).Node;
        c.tween = Parado(lente, new TweenAlpha { From = 0f, To = 0.88f }, 0.25f);
        Bloqueio(tela, "Bloqueio");

        // The content starts displaced by `ForaDaTela`, while the lens and the blocker sit
        // directly on the layer, so they keep their place when the container moves.
        var container = No(tela, "Container", ControlaTelaRanking.ForaDaTela, 0);
        c.container = container;
        Cabecalho(container, c);
        Abas(container, c);
        Lista(container, c);
        MinhaLinha(container, c);
        Info(container, tela);
        tela.SetActive(false);

        Premio(prompt, c);
        var balao = Balao(botaoRanking);
        // The same badge node goes to the controller here and to `Temporadas` below, so either can
        // switch it.
        c.balaoNovo = balao;

        // Attached to the screen's parent because the screen itself is inactive: a component on it
        // could not run until the screen was opened.
        var abre = tela.Parent!.AddChild("AbreRanking").AddComponent(new AbreRanking { telaRanking = tela });
        var temporadas = tela.Parent!.AddChild("Temporadas").AddComponent(new Temporadas { balao = balao });
        return new Montado(c, abre, temporadas);
    }

    private static void Cabecalho(Node container, ControlaTelaRanking c)
    {
        // Centred at y = -100 and 1660 high, it spans 730 to -930, which leaves the title at 700
        // on its upper edge and room for the player's row under the list.
        var fundo = Painel(container, "Fundo", 0, -100, Largura + 40, 1660, 0.96f);
        c.fundo = fundo;
        // One pair of background and glow colours per tab. The glow is created with the local
        // colour, matching the local tab.
        c.corLocal = Color.Hex("2B1D4A");
        c.corMundial = Color.Hex("16274A");
        c.corManchaLocal = Paleta.Destaque.WithAlpha(0.35f);
        c.corManchaMundial = Paleta.Xp.WithAlpha(0.35f);
        c.mancha = Imagem(No(container, "Mancha", 0, 560), "Brilho", 1000, 420, c.corManchaLocal, depth: 1);

        var topo = No(container, "Titulo", 0, 700);
        Imagem(topo, PecasDoMenu.Faixa, 700, 124, Paleta.Xp, fatiado: true, depth: 3, gradiente: true);
        Imagem(No(topo, "Trofeu", -250, 10), PecasDasSecoes.Trofeu, 110, 110, Color.white, depth: 4);
        TextoTraduzido(No(topo, "Texto", 20, 8), "secaoRanking", 56, Color.white, 420, 84, depth: 4);

        var fechar = No(container, "Fechar", Largura / 2 - 40, 700);
        fechar.AddComponent(new UICollider { Size = new Vector2(120, 120) }).onClick += c.Fecha;
        var x = No(fechar, "Face");
        Imagem(x, PecasDoMenu.Fechar, 100, 100, Color.white, depth: 5);
        fechar.AddComponent(new BotaoDoJogo { face = x });

        c.qualTemporada = Texto(container, "QualTemporada", -Largura / 2 + 40, 590, "", 44, 460, 64, Color.white, TextAlignment.Left, profundidade: 4);
        var dias = No(container, "Dias", Largura / 2 - 200, 590);
        Imagem(dias, PecasDoMenu.Pilula, 380, 72, Color.white, fatiado: true, depth: 3).Border = SpriteBorder.All(30);
        c.temporadaComeca = Texto(dias, "", 36, Paleta.Ouro, 350, 56, depth: 4);
    }

    private static void Abas(Node container, ControlaTelaRanking c)
    {
        // The tab shares its handler with the Volta button below, as the global tab does with
        // VoltaMundial: going back to the current season is the same action as choosing the tab.
        var local = Botao(container, "AbaLocal", -245, 470, 470, 116, Paleta.Destaque, "suaClasse", 44, c.CliqueAtual, depth: 3);
        c.colLocal = local.GetComponent<UICollider>();
        var mundial = Botao(container, "AbaMundial", 245, 470, 470, 116, Color.Hex("2F8FE0"), "classeGlobal", 44, c.CliqueMundial, depth: 3);
        c.colMundial = mundial.GetComponent<UICollider>();
        c.setaLocal = Seta(container, "SetaLocal", -245, Paleta.Destaque);
        c.setaMundial = Seta(container, "SetaMundial", 245, Color.Hex("2F8FE0"));
        c.brilhoLocal = Brilho(local, Paleta.Destaque);
        c.brilhoMundial = Brilho(mundial, Paleta.Xp);

        c.classeAtual = Texto(container, "ClasseAtual", -Largura / 2 + 40, 366, "", 40, 300, 56, Paleta.Secundario, TextAlignment.Left, profundidade: 4);
        c.suaClasse = Texto(container, "SuaClasse", -Largura / 2 + 330, 366, "", 40, 160, 56, Color.white, TextAlignment.Left, profundidade: 4);
        // Four buttons occupy this one spot, a forward and a back button for each tab. They
        // overlap completely, so no more than one should be active at a time.
        c.ultima = Botao(container, "Ultima", 290, 364, 380, 84, Paleta.Neutro, "ultimaTemporada", 36, c.CliqueUltima, depth: 3);
        c.volta = Botao(container, "Volta", 290, 364, 380, 84, Paleta.Neutro, "temporadaAtual", 36, c.CliqueAtual, depth: 3);
        c.ultimaMundial = Botao(container, "UltimaMundial", 290, 364, 380, 84, Paleta.Neutro, "ultimaTemporada", 36, c.CliqueUltimaMundial, depth: 3);
        c.voltaMundial = Botao(container, "VoltaMundial", 290, 364, 380, 84, Paleta.Neutro, "temporadaAtual", 36, c.CliqueMundial, depth: 3);
        // Leaves Ultima as the one active button, which fits a screen that starts on the local tab
        // and the current season.
        foreach (var b in new[] { c.volta, c.ultimaMundial, c.voltaMundial }) b.SetActive(false);
    }

    // The small triangle under the selected tab.
    private static Node Seta(Node container, string nome, float x, Color cor)
    {
        // At y = 404 the 14-unit strip tops out at 411, just under the tab's lower edge at 470 -
        // 58 = 412.
        var n = No(container, nome, x, 404);
        Imagem(n, PecasDoMenu.PilulaClara, 120, 14, cor, fatiado: true, depth: 4).Border = SpriteBorder.All(7);
        return n;
    }

    /// <summary>
    /// The glow is a child of the tab at depth 2, behind the tab's face, which is built from depth
    /// 3. Its pulse loops without end, 0.8 seconds each way, so only the node's active state needs
    /// switching.
    /// </summary>
    private static Node Brilho(Node aba, Color cor)
    {
        var n = No(aba, "Brilho");
        Imagem(n, "Brilho", 560, 220, cor.WithAlpha(0.55f), depth: 2);
        n.DOScale(EscalaPlana.De(1.08f), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return n;
    }

    private static void Lista(Node container, ControlaTelaRanking c)
    {
        var altura = TopoLista - BaseLista;
        var lista = No(container, "Lista", 0, (TopoLista + BaseLista) / 2);
        // The list needs a panel of its own because clipping applies per panel: the header and the
        // player's row stay outside it and are not cut off.
        lista.AddComponent(new Panel { Depth = Depth + 1, Clipping = true, ClipSize = new Vector2(Largura, altura) });
        c.scroll = lista.AddComponent(new ScrollView { Movement = ScrollMovement.Vertical, MomentumAmount = 0.7f, DisableDragIfFits = true });
        // Covers the whole viewport, gaps between rows included, with a low depth of -5.
        lista.AddComponent(new UICollider { Size = new Vector2(Largura, altura), Depth = -5 });
        // Puts the first row's centre at 485 - 56 - 8 = 421, so its top edge lies 8 units below
        // the viewport's top.
        var linhas = No(lista, "Linhas", 0, altura / 2 - AlturaLinha / 2 - 8);
        for (var i = 0; i < Dados.Maximo; i++) Linha(linhas, c, i);
        // An empty widget that extends the scrollable content past the last row. With 20 rows the
        // last centre is at -2356, its lower edge at -2412 and this marker at -2432, so the last
        // row does not end flush with the clip.
        No(linhas, "Fim", 0, -PassoLinha * (Dados.Maximo - 1) - AlturaLinha / 2 - 20).AddComponent(new Widget { Size = new Vector2(10, 10) });

        var avisoNo = No(container, "Aviso", 0, 0);
        // Placed on a panel above the list's and outside its clip. The label's node is what gets
        // switched off, so the panel node stays active.
        avisoNo.AddComponent(new Panel { Depth = Depth + 2 });
        c.aviso = Texto(avisoNo, "", 42, Paleta.Secundario, 820, 200, depth: 4, contorno: false, linhas: 3);
        c.aviso.Node.SetActive(false);

        var trava = No(container, "Trava", 0, (TopoLista + BaseLista) / 2);
        trava.AddComponent(new Panel { Depth = Depth + 2 });
        // Covers the same area as the list from a higher panel, so an active Trava shields the
        // rows as well as showing the spinning disc.
        trava.AddComponent(new UICollider { Size = new Vector2(Largura, altura) });
        var disco = No(trava, "Disco");
        Imagem(disco, PecasDasSecoes.Vinil, 180, 180, Color.white, depth: 6);
        // `FastBeyond360` makes -360 a full turn; a shortest-path rotation would see no change of
        // angle. The linear ease and `Restart` join the turns without a visible stop.
        disco.DOLocalRotate(new Vector3(0, 0, -360), 1.2f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        trava.SetActive(false);
        c.trava = trava;
    }

    /// <summary>
    /// Adds one entry to each of the controller's seven per-row lists, so index i means the same
    /// row in all of them. Skipping an `Add` for some row would shift every later entry of that
    /// list.
    /// </summary>
    private static void Linha(Node linhas, ControlaTelaRanking c, int i)
    {
        // Rows start displaced to the side at their final height: the third row, i = 2, sits at y
        // = -248.
        var n = No(linhas, "Linha" + (i + 1), ControlaTelaRanking.ForaDaTela, -PassoLinha * i);
        var fundo = Imagem(n, "Painel", Largura - 40, AlturaLinha, ControlaTelaRanking.CorDaLinha, fatiado: true, depth: 2);
        fundo.Border = SpriteBorder.All(36);
        c.fundosDasLinhas.Add(fundo);
        // The first three places get their own medal colour and the rest share the neutral one.
        // Colour and number both come from the row's index, so they belong to the place, not to
        // the player shown there.
        var cor = i switch { 0 => Paleta.Ouro, 1 => Color.Hex("C8D0E0"), 2 => Color.Hex("E0894A"), _ => Paleta.Neutro };
        var medalha = No(n, "Posicao", -420, 0);
        Imagem(medalha, PecasDoRanking.Medalha, 80, 80, cor, depth: 3);
        c.usuarios.Add(Texto(medalha, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 40, Color.white, 70, 56, depth: 4));
        c.fotos.Add(Imagem(No(n, "Foto", -320, 0), "PERSONAGEM-" + ControlaTelaPersonagem.SemPersonagem, 92, 92, Color.white, depth: 3));
        c.nomes.Add(Texto(n, "Nome", -255, 18, "", 40, 420, 52, Color.white, TextAlignment.Left, profundidade: 3));
        c.premioTexto.Add(Texto(n, "Premio", -255, -28, "", 30, 420, 40, Paleta.Ouro, TextAlignment.Left, contorno: false, profundidade: 3));
        Imagem(No(n, "IconeFans", 250, 0), "Fans", 60, 60, Color.white, depth: 3);
        c.fans.Add(Texto(n, "Fans", 445, 0, "", 44, 170, 60, Color.white, TextAlignment.Right, profundidade: 3));
        c.linhas.Add(n);
    }

    private static void MinhaLinha(Node container, ControlaTelaRanking c)
    {
        // Spans y from -675 to -845, clear of the list's base at -640. As a child of the container
        // and not of the list, it stays put while the rows scroll.
        var n = No(container, "MinhaLinha", 0, -760);
        var fundo = Imagem(n, "Painel", Largura - 20, 170, ControlaTelaRanking.CorDaMinhaLinha, fatiado: true, depth: 2, gradiente: true);
        fundo.Border = SpriteBorder.All(40);
        var pos = No(n, "Posicao", -410, 0);
        Imagem(pos, PecasDoRanking.Medalha, 112, 112, Paleta.Destaque, depth: 3);
        c.minhaPos = Texto(pos, "-", 42, Color.white, 96, 60, depth: 4);
        c.minhaFoto = Imagem(No(n, "Foto", -290, 0), "PERSONAGEM-" + ControlaTelaPersonagem.SemPersonagem, 120, 120, Color.white, depth: 3);
        c.meuNome = Texto(n, "Nome", -210, 24, "", 44, 420, 60, Color.white, TextAlignment.Left, profundidade: 3);
        c.seuNivel = Texto(n, "Nivel", -210, -34, "", 32, 300, 44, Paleta.Xp, TextAlignment.Left, contorno: false, profundidade: 3);
        Imagem(No(n, "IconeFans", 240, 0), "Fans", 70, 70, Color.white, depth: 3);
        c.meusFans = Texto(n, "Fans", 445, 0, "0", 48, 170, 64, Color.white, TextAlignment.Right, profundidade: 3);
    }

    private static void Info(Node container, Node tela)
    {
        var botao = No(container, "Info", -Largura / 2 + 40, 700);
        var face = No(botao, "Face");
        Imagem(face, PecasDoRanking.Medalha, 96, 96, Paleta.Neutro, depth: 5);
        Texto(face, "?", 60, Color.white, 80, 80, depth: 6);
        botao.AddComponent(new BotaoDoJogo { face = face });

        // Parented to the screen and not to the container, so it does not move with the content,
        // and its own panel draws it over the list and the loading cover.
        var caixa = No(tela, "BalaoInfo");
        caixa.AddComponent(new Panel { Depth = Depth + 3 });
        var balao = No(caixa, "Balao", 0, 420);
        var b = caixa.AddComponent(new BalaoInfoRanking { container = caixa, balao = balao });
        // A collider over the whole screen makes a click anywhere close the balloon.
        caixa.AddComponent(new UICollider { CoversScreen = true, Depth = 20 }).onClick += b.Fecha;
        Painel(balao, "Fundo", 0, 0, 860, 300, 1f);
        Imagem(No(balao, "Trofeu", -330, 0), PecasDasSecoes.Trofeu, 140, 140, Color.white, depth: 4);
        TextoTraduzido(No(balao, "Texto", 70, 0), "infoRanking", 40, Color.white, 620, 240, depth: 4, contorno: false, linhas: 4);
        caixa.SetActive(false);
        // Bound last because `b` is created with the balloon. The component sits on an inactive
        // node, but the handler holds a direct reference, so the click still reaches it.
        botao.AddComponent(new UICollider { Size = new Vector2(110, 110) }).onClick += b.Abre;
    }

    private static void Premio(Prompt prompt, ControlaTelaRanking c)
    {
        // The collection is assigned by `MenuPrompt.Criar`; with a null one this would fail.
        var n = No(prompt.colecaoPrompts!, "PremioTemporada");
        Imagem(No(n, "Raios", 0, 300), PecasDoMenu.Raios, 640, 640, Paleta.Ouro.WithAlpha(0.35f), depth: 5)
            .Node.DOLocalRotate(new Vector3(0, 0, -360), 12f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        c.fotoNovo = Imagem(No(n, "Foto", 0, 300), "PERSONAGEM-" + ControlaTelaPersonagem.SemPersonagem, 240, 240, Color.white, depth: 7);

        var posicao = No(n, "Posicao", 0, 110);
        TextoTraduzido(No(posicao, "Rotulo", 0, 50), "posicao", 38, Paleta.Secundario, 500, 56, depth: 7, contorno: false);
        c.posicaoNovo = Texto(No(posicao, "Valor", 0, -20), "20", 84, Color.white, 300, 100, depth: 7);

        var fans = No(n, "Fans", 0, -60);
        Imagem(fans, PecasDoMenu.Pilula, 360, 84, Color.white, fatiado: true, depth: 6).Border = SpriteBorder.All(30);
        Imagem(No(fans, "Icone", -140, 0), "Fans", 70, 70, Color.white, depth: 7);
        c.fansNovo = Texto(No(fans, "Valor", 30, 0), "0", 48, Color.white, 240, 64, depth: 7);

        var premio = No(n, "Premio", 0, -220);
        Imagem(premio, PecasDoMenu.Pilula, 460, 120, Paleta.Ouro.WithAlpha(0.3f), fatiado: true, depth: 6).Border = SpriteBorder.All(40);
        var icone = No(premio, "Icone", -150, 0);
        Imagem(icone, "Ouro", 96, 96, Color.white, depth: 7);
        c.iconeOuro = icone;
        c.meuPremioTexto = Texto(No(premio, "Valor", 40, 0), "0", 72, Paleta.Ouro, 300, 96, depth: 7);
        c.premio = premio;

        var coletar = Botao(n, "Coletar", 0, -420, 460, 140, Color.Hex("4CC93A"), "botaoColetar", 54, c.RecolhePremio, depth: 6);
        // Keeps the collect button's collider so that the controller can reach it apart from the
        // button's node.
        c.col = coletar.GetComponent<UICollider>();
        n.SetActive(false);
        c.promptNovo = n;
    }

    // The badge on the ranking's bar button while a season reward waits.
    private static Node Balao(Node botaoRanking)
    {
        // A child of the bar's button, so it follows that button and does not depend on the
        // ranking screen being open.
        var n = No(botaoRanking, "BalaoPremio", 86, 150);
        Imagem(n, PecasDoMenu.Notif, 56, 56, Color.white, depth: 6);
        Texto(n, "!", 40, Color.white, 40, 48, depth: 7);
        n.DOScale(EscalaPlana.De(1.12f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        n.SetActive(false);
        return n;
    }
}
