/*
 * Builds the two full-screen guitar screens and ties them to the prompt and the finish logic.
 * Upgrade and Finish each create a controller, give it to the shared helpers Fundo and Placa,
 * which fill the fields common to both through TelaDeGuitarra, and then add their own rows, bars
 * and buttons. Criar runs both and afterwards sets the references back from the prompt and the
 * finishes to the new screens. Both screens come back switched off.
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
/// The two full-screen guitar screens over the prompt: the upgrade result (title, the guitar spinning in, name
/// plate, three stat rows and the spent cards) and the finish explanation (the guitar in golden or obsidian, what
/// unlocks it and the cards towards it).
/// </summary>
public static class MenuTelasGuitarra
{
    /// <summary>
    /// Base layer for both screens. The title and button groups use panels at depth 36, one above
    /// it, so raising this value means raising those as well.
    /// </summary>
    public const int Camada = 35;
    public const float YModelo = 330f;

    public sealed record Montadas(PosUpgrade Upgrade, ControlaTelaGoldenObsidian GoldenObsidian);

    public static Montadas Criar(Node ui, ControlaPromptGuitarra prompt, GoldenObsidian finishes, IMusicaDoMenu? musica)
    {
        // Each controller receives the prompt while it is built, and the prompt receives the
        // upgrade controller only afterwards. The references run both ways, so the two assignments
        // below must follow the building.
        var up = Upgrade(ui, prompt, musica);
        var go = Finish(ui, prompt, finishes);
        prompt.prompt = up;
        finishes.prompt = go;
        return new Montadas(up, go);
    }

    private static PosUpgrade Upgrade(Node ui, ControlaPromptGuitarra prompt, IMusicaDoMenu? musica)
    {
        var tela = Pecas.Camada(ui, "TelaUpgrade", Camada);
        var c = tela.AddComponent(new PosUpgrade
        {
            promptGuitarra = prompt,
            musica = musica,
            som = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Fanfarra, 0.8f),
            somFecha = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Fecha),
        });
        c.col = Bloqueio(tela, "Bloqueio");
        Fundo(tela, c);

        // The title has its own panel and alpha tween, as do the buttons further down, so each can
        // fade in at its own moment, apart from the backdrop.
        var cima = Grupo(tela, "Cima", 36);
        c.tweenCima = Parado(cima, new TweenAlpha { From = 0f, To = 1f }, 0.4f);
        var titulo = No(cima, "Titulo", 0, 790);
        Imagem(titulo, PecasDoMenu.Faixa, 800, 140, Paleta.Bom, fatiado: true, depth: 3, gradiente: true);
        TextoTraduzido(No(titulo, "Texto", 0, 8), "upgradeFeito", 66, Color.white, 660, 96, depth: 4);

        Placa(tela, c, -150);

        // Each entry holds node name, icon sprite, translation key and icon tint. The order
        // matters: the value labels are assigned to the ability, fans and HP fields by index after
        // the loop.
        var linhas = new[] { ("Habilidade", SpritesHud.Raio, "habilidade", Paleta.Ouro), ("Fans", "Fans", "fans", Color.white), ("Hp", SpritesHud.Coracao, "hudHp", EstiloGameplay.Fans) };
        // Panels with names and the values are kept under two parents that start at opposite
        // offsets, so they can come in from different sides. Matching rows share the same y in
        // both.
        var esq = No(tela, "BarrasEsq", -PosUpgrade.XFora, -370);
        var dir = No(tela, "BarrasDir", PosUpgrade.XFora, -370);
        var valores = new Label[3];
        for (var i = 0; i < 3; i++)
        {
            // Rows lie at y 0, -88 and -176 below their parent. As the panels are 74 high, 14
            // units remain between them.
            var y = -88f * i;
            var linha = No(esq, linhas[i].Item1, PosUpgrade.XBarras, y);
            Imagem(linha, "Painel", 900, 74, Paleta.PainelEscuro.WithAlpha(0.9f), fatiado: true, depth: 4).Border = SpriteBorder.All(30);
            Imagem(No(linha, "Icone", -400, 0), linhas[i].Item2, 54, 54, linhas[i].Item4, depth: 5);
            TextoTraduzido(No(linha, "Nome", -250, 0), linhas[i].Item3, 36, Paleta.Secundario, 220, 50, depth: 5);
            valores[i] = Texto(No(dir, linhas[i].Item1, 0, y), "", 42, Color.white, 520, 60, depth: 6, alinhamento: TextAlignment.Right);
        }
        (c.barrasEsq, c.barrasDir) = (esq, dir);
        (c.habilidadeTexto, c.fansTexto, c.hpTexto) = (valores[0], valores[1], valores[2]);

        var cartas = No(tela, "Cartas", 0, -660);
        Imagem(No(cartas, "Icone", -250, 0), IconesDaBarra.Guitarras, 64, 64, Paleta.Secundario, depth: 5);
        // The bar is given minus half its width as x, while its text is centred on 0 with the same
        // width. All of it follows LarguraBarra, as does the arrow, which stands 50 units beyond
        // the right end.
        c.barraUpgrade = Pecas.Barra(cartas, "Cheio", -PosUpgrade.LarguraBarra / 2f, 0, PosUpgrade.LarguraBarra, 40, Paleta.Bom, profundidade: 5);
        c.cartasTexto = Texto(No(cartas, "Texto", 0, 1), "", 36, Color.white, PosUpgrade.LarguraBarra, 48, depth: 7);
        var seta = No(cartas, "Seta", PosUpgrade.LarguraBarra / 2f + 50, 0);
        c.seta = Imagem(seta, PecasDasGuitarras.Seta, 60, 80, Paleta.Bom, depth: 7);
        // Start and end are taken from the arrow's position at this moment, so moving the arrow
        // later requires new tween values. It rises 14 units and returns, while the second tween
        // stretches its height from 80 to 92 in the same 0.4 seconds.
        c.tweenSeta = Parado(seta, new TweenPosition { From = seta.LocalPosition, To = seta.LocalPosition + new Vector3(0, 14, 0), Style = TweenStyle.PingPong }, 0.4f, Ease.InOutSine);
        c.tweenSetaH = Parado(seta, new TweenHeight { From = 80, To = 92, Style = TweenStyle.PingPong }, 0.4f, Ease.InOutSine);

        var baixo = Grupo(tela, "Baixo", 36);
        c.tweenBaixo = Parado(baixo, new TweenAlpha { From = 0f, To = 1f }, 0.4f);
        // Back and play are created at the same place and size, so they cover each other and
        // cannot both be used at once.
        c.botaoVolta = Botao(baixo, "BotaoVolta", 0, -820, 460, 140, Paleta.Neutro, "botaoVoltar", 52, c.Fechar);
        c.botaoJogar = Botao(baixo, "BotaoJogar", 0, -820, 460, 140, Paleta.Destaque, "botaoJogar", 56, c.Jogar);
        tela.SetActive(false);
        return c;
    }

    private static ControlaTelaGoldenObsidian Finish(Node ui, ControlaPromptGuitarra prompt, GoldenObsidian finishes)
    {
        var tela = Pecas.Camada(ui, "TelaGoldenObsidian", Camada);
        var c = tela.AddComponent(new ControlaTelaGoldenObsidian
        {
            promptGuitarra = prompt,
            goldenObsidian = finishes,
            somFecha = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Fecha),
        });
        Bloqueio(tela, "Bloqueio");
        Fundo(tela, c);
        var cima = Grupo(tela, "Cima", 36);
        c.tweenCima = Parado(cima, new TweenAlpha { From = 0f, To = 1f }, 0.4f);
        var titulo = No(cima, "Titulo", 0, 790);
        // Unlike the upgrade title, this ribbon and its text are kept in the controller, and the
        // text starts empty, because one screen serves both finishes.
        c.tituloFundo = Imagem(titulo, PecasDoMenu.Faixa, 800, 140, Paleta.Ouro, fatiado: true, depth: 3, gradiente: true);
        c.tituloTexto = Texto(No(titulo, "Texto", 0, 8), "", 66, Color.white, 660, 96, depth: 4);
        Placa(tela, c, -150);

        var bloqueado = No(tela, "Bloqueado", 0, -400);
        Imagem(bloqueado, "Painel", 900, 230, Paleta.PainelEscuro.WithAlpha(0.9f), fatiado: true, depth: 4).Border = SpriteBorder.All(36);
        Imagem(No(bloqueado, "Cadeado", -370, 0), PecasDosEstagios.Cadeado, 90, 100, Paleta.Ouro, depth: 5, gradiente: true);
        c.explicaTexto = Texto(No(bloqueado, "Texto", 50, 0), "", 38, Color.white, 720, 190, depth: 5, contorno: false, linhas: 3);
        c.bloqueado = bloqueado;

        // The offsets mirror those of the upgrade screen: the parent starts at +XFora and the bar
        // sits at -XBarras within it. The controller gets both nodes.
        var esq = No(tela, "BarrasEsq", ControlaTelaGoldenObsidian.XFora, -620);
        var barra = No(esq, "BarraCartas", -ControlaTelaGoldenObsidian.XBarras, 0);
        Imagem(No(barra, "Icone", -240, 0), IconesDaBarra.Guitarras, 64, 64, Paleta.Secundario, depth: 5);
        c.barraUpgrade = Pecas.Barra(barra, "Cheio", -ControlaTelaGoldenObsidian.LarguraBarra / 2f, 0, ControlaTelaGoldenObsidian.LarguraBarra, 40, Paleta.Ouro, profundidade: 5);
        c.cartasTexto = Texto(No(barra, "Texto", 0, 1), "", 36, Color.white, ControlaTelaGoldenObsidian.LarguraBarra, 48, depth: 7);
        (c.barrasEsq, c.barraCartas) = (esq, barra);

        var baixo = Grupo(tela, "Baixo", 36);
        c.tweenBaixo = Parado(baixo, new TweenAlpha { From = 0f, To = 1f }, 0.4f);
        c.botaoVolta = Botao(baixo, "BotaoVolta", 0, -820, 460, 140, Paleta.Neutro, "botaoVoltar", 52, c.Fechar);
        tela.SetActive(false);
        return c;
    }

    // The dark backdrop in the style's camera tint, the honeycomb and the style-coloured glow that carries the model.
    private static void Fundo(Node tela, TelaDeGuitarra c)
    {
        var fundo = No(tela, "Fundo");
        c.fundo = Imagem(fundo, "Branco", UIRoot.VirtualWidth + 400, UIRoot.VirtualHeight + 400, Color.Hex("3A0F2E"), fatiado: true);
        fundo.AddComponent<Anchor>().Fill(-200, -200, -200, -200);
        c.tween = Parado(fundo, new TweenAlpha { From = 0f, To = 1f }, 0.3f);
        var colmeia = No(tela, "Colmeia", 0, 200);
        c.fundoHoneycomb = Imagem(colmeia, PecasDasGuitarras.Colmeia, 2600, 2600, Color.white.WithAlpha(0.35f), depth: 1);
        colmeia.AddComponent(new GiraCoisas { continuo = true, grausZ = 360, tempo = 90f });
        var mancha = No(tela, "Mancha", 0, YModelo);
        c.fundoMancha = Imagem(mancha, "Brilho", 1300, 1300, Paleta.Pop.WithAlpha(0.5f), depth: 2);
        // The model's container is a child of the glow, so moving or scaling the glow carries the
        // guitar with it. The tilt of -20 degrees lies on the container, which leaves the model
        // inside free to turn on its own axes.
        var container = No(mancha, "Container");
        container.LocalEulerAngles = new Vector3(0, 0, -20);
        c.guitarraContainer = container;
    }

    // The name plate under the model: name in the rarity's colour, level, rarity, and the style's icon and name.
    private static void Placa(Node tela, TelaDeGuitarra c, float y)
    {
        var nome = No(tela, "Nome", 0, y);
        Imagem(nome, PecasDoMenu.Faixa, 860, 180, Paleta.PainelEscuro, fatiado: true, depth: 4, gradiente: true);
        c.nomeTexto = Texto(No(nome, "Texto", 0, 34), "", 64, Color.white, 760, 84, depth: 5);
        c.iconeTipo = Imagem(No(nome, "Icone", -300, -40), "MUSICAS-BOLA", 46, 46, Color.white, depth: 5);
        c.nomeTipo = Texto(No(nome, "Estilo", -190, -40), "", 34, Color.white, 160, 48, depth: 5, alinhamento: TextAlignment.Left);
        c.qualNivelTexto = Texto(No(nome, "Nivel", 40, -40), "", 34, Color.white, 220, 48, depth: 5);
        c.qualRaridadeTexto = Texto(No(nome, "Raridade", 260, -40), "", 34, Color.white, 220, 48, depth: 5);
        c.nome = nome;
    }

    private static Node Grupo(Node tela, string nome, int depth)
    {
        // A separate panel gives the group its own drawing depth and a node of its own for an
        // alpha tween.
        var g = No(tela, nome);
        g.AddComponent(new Panel { Depth = depth });
        return g;
    }
}
