/*
 * Assembles the play section and returns, in a Montado, the nodes and components other code needs
 * to reach. Criar reads the saved stage, lays the backdrop and spotlights, builds the showcase,
 * then the buttons and chest slots. The showcase is driven by a MoveGuitarras, which gets three
 * slots posed from Poses together with the glow and the tint behind them. The tint is therefore
 * made before Vitrine is called.
 */
using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The play section: the current stage's name, the guitar showcase on its glowing backdrop, the play button that
/// opens the stage list, the garage button and the chest slots.
/// </summary>
public static class MenuJogar
{
    /// <summary>
    /// The tint, the showcase and its anchor share this height, and MoveGuitarras gets its negative
    /// as ajusteY, so moving the showcase means changing only this constant.
    /// </summary>
    public const float YVitrine = 190f;
    public const float YBotoes = -300f;

    /// <summary>The three slot poses: left-back, front, right-back (front faces the viewer at 180°).</summary>
    public static readonly (Vector3 Posicao, Vector3 Angulo)[] Poses =
    [
        (new Vector3(-300, 40, 420), new Vector3(0, 215, 6)),
        (new Vector3(0, -10, -180), new Vector3(0, 180, 0)),
        (new Vector3(300, 40, 420), new Vector3(0, 145, -6)),
    ];

    public sealed record Montado(Node Vitrine, Node Luz1, Node Luz2, Node BotaoJogar, Node BotaoGaragem, MoveGuitarras Guitarras, AbrePromptEstagios AbreEstagios, GerenciaBau[] Baus);

    public static Montado Criar(Node tela)
    {
        // The clamp keeps the number within the stages that have a name key: a saved 0 becomes 1
        // and a saved 12 becomes 10. With no save it is 1.
        var estagio = Math.Clamp(SaveStore.Load("estagio", 1), 1, 10);
        var tinta = Imagem(No(tela, "Tinta"), "Brilho", MenuSecoes.Largura * 1.6f, UIRoot.VirtualHeight * 1.1f, Color.Hex("3A0F2E").WithAlpha(0.9f), depth: -2);
        tinta.Node.LocalPosition = new Vector3(0, YVitrine, 0);
        var luz1 = Luz(tela, "Luz1", -380, 0.35f, Paleta.Pop);
        var luz2 = Luz(tela, "Luz2", 380, -0.35f, Paleta.Heavy);

        TextoTraduzido(No(tela, "NomeEstagio", 0, 665), "nomeEstagio" + estagio.ToString(CultureInfo.InvariantCulture), 80, Color.white, 700, 110, depth: 3);
        var numero = No(tela, "NumeroEstagio", 0, 575);
        Imagem(numero, PecasDoMenu.Pilula, 300, 64, MenuSecoes.CorDoEstagio(estagio).WithAlpha(0.35f), fatiado: true, depth: 2).Border = SpriteBorder.All(30);
        Texto(numero, Localization.Get("estagio") + " " + estagio.ToString(CultureInfo.InvariantCulture), 40, Color.white, 280, 56, depth: 3);

        var (vitrine, mover) = Vitrine(tela, tinta);

        // No click callback is passed here; opening the stage list is left to the
        // AbrePromptEstagios added next, which is also returned in Montado.
        var abre = Botao(tela, "BotaoJogar", 120, YBotoes, 600, 170, Paleta.Destaque, "botaoJogar", 72);
        var abreEstagios = abre.AddComponent<AbrePromptEstagios>();
        abre.DOScale(EscalaPlana.De(1.03f), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var garagem = Botao(tela, "BotaoGaragem", -345, YBotoes, 270, 150, Color.Hex("E0661A"), "botaoGaragem", 42);
        garagem.AddComponent(new Jogar { qualEstagio = 0, garagem = true });

        var baus = MenuSlotsDeBau.Criar(tela);
        return new Montado(vitrine, luz1, luz2, abre, garagem, mover, abreEstagios, baus);
    }

    /// <summary>
    /// The pivot at the top centre makes the beam turn about its lamp. The angle is in radians:
    /// 0.35 is about 20 degrees, which carries the lower end of a beam 1100 long some 377 units
    /// sideways, so the lamp at x -380 points to the middle of the screen.
    /// </summary>
    private static Node Luz(Node tela, string nome, float x, float giro, Color cor)
    {
        var luz = No(tela, nome, x, 620);
        Imagem(luz, PecasDoMenu.Holofote, 520, 1100, cor.WithAlpha(0.28f)).Pivot = new Vector2(0.5f, 1f);
        luz.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, giro);
        return luz;
    }

    // The glow carries the models: a model inside the UI is drawn right after the nearest widget above it.
    private static (Node Vitrine, MoveGuitarras Mover) Vitrine(Node tela, Sprite tinta)
    {
        var vitrine = No(tela, "ContainerGuitarras", 0, YVitrine);
        var raios = No(vitrine, "Raios");
        Imagem(raios, PecasDoMenu.Raios, 900, 900, Color.white.WithAlpha(0.16f));
        raios.AddComponent(new GiraCoisas { continuo = true, grausZ = -360, tempo = 24f });
        var brilho = Imagem(vitrine, "Brilho", 980, 980, Paleta.Pop.WithAlpha(0.55f), depth: 1);
        Imagem(No(vitrine, "Palco", 0, -300), "Brilho", 760, 150, Color.white.WithAlpha(0.25f), depth: 1);

        // The anchor hangs from the section and not from the showcase, so it keeps its place if
        // the showcase node is moved.
        var ancora = No(tela, "Ancora", 0, YVitrine);
        var guitarras = No(vitrine, "Guitarras");
        var slots = new Node[3];
        // The index ties three things together: slot i takes Poses[i], is named "Guitarra" plus i
        // + 1, and becomes guitarra1 to guitarra3 below. Slot 1 is therefore the front one, at z
        // -180.
        for (var i = 0; i < 3; i++)
        {
            var slot = No(guitarras, "Guitarra" + (i + 1));
            slot.LocalPosition = Poses[i].Posicao;
            slot.LocalEulerAngles = Poses[i].Angulo;
            slot.AddComponent<EscalaPorProfundidade>();
            slots[i] = slot;
        }
        // The fields material and camPrincipal take sprites here, the glow and the section's tint,
        // whatever their names suggest.
        var mover = vitrine.AddComponent(new MoveGuitarras
        {
            guitarra1 = slots[0],
            guitarra2 = slots[1],
            guitarra3 = slots[2],
            containerGuitarras = guitarras,
            pos = ancora,
            ajusteY = -YVitrine,
            material = brilho,
            camPrincipal = tinta,
            som = EfeitosSonoros.Fonte(vitrine, EfeitosSonoros.Woosh, 0.5f),
            abertura = EfeitosSonoros.Fonte(vitrine, EfeitosSonoros.Brilho, 0.7f),
        });
        return (vitrine, mover);
    }
}
