/*
 * Builds the menu's top bar in code and returns the components that run it. Criar lays out the
 * panel and its anchor, has Nivel build the badge and XP bar, then calls Contador for each
 * currency and fills in the fields that differ between the counter types. Positions are measured
 * from the bar's centre and the blocks share its 1040 units, so widening one means moving its
 * neighbours. Tween callbacks lead back into the components: the XP tween ends in Checa, a
 * lost-amount fade in DesativaPerdido.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The top bar: level badge with its XP bar, then the money, gold and fans counters.</summary>
public static class MenuTopo
{
    public const float Altura = 132f;

    public sealed record Montado(ControlaDinheiro Dinheiro, ControlaOuro Ouro, ControlaFans Fans, ControlaXP Xp, AbrePromptNivel AbreNivel);

    public static Montado Criar(Node ui, int xpPorNivel)
    {
        var topo = Camada(ui, "Topo", 11);
        // The node marks the bar's centre, so half of Altura (66) comes off as well as the 40 unit
        // gap to the top edge.
        topo.LocalPosition = new Vector3(0, UIRoot.VirtualHeight / 2 - 40 - Altura / 2, 0);
        var fundo = Imagem(topo, "Painel", 1040, Altura, Paleta.Painel.WithAlpha(0.94f), fatiado: true, gradiente: true);
        fundo.Border = SpriteBorder.All(40);
        // Designed 40 units below the top once the safe zone has pushed it below any covered band and its margin.
        var ancora = topo.AddComponent<Anchor>();
        ancora.Place(AnchorSide.Top, new Vector2(0, SafeZone.Margem - 40));
        topo.AddComponent(new SafeZone { widget = ancora, topo = true, duplo = true });

        var (xp, abre) = Nivel(topo);
        // Left edge and width place each counter: -168 to 60, 74 to 282 and 296 to 500. That
        // leaves gaps of 14 and ends 20 short of the panel's right edge at 520.
        var dinheiro = Contador<ControlaDinheiro>(topo, "Dinheiro", -168, 228, "Dinheiro", new Vector2(72, 54));
        dinheiro.Componente.dinheiroTexto = dinheiro.Texto;
        dinheiro.Componente.dinheiroPerdido = dinheiro.Perdido;
        var ouro = Contador<ControlaOuro>(topo, "Ouro", 74, 208, "Ouro", new Vector2(62, 62));
        ouro.Componente.ouroTexto = ouro.Texto;
        ouro.Componente.ouroPerdido = ouro.Perdido;
        var fans = Contador<ControlaFans>(topo, "Fans", 296, 204, "Fans", new Vector2(64, 64));
        fans.Componente.fansTexto = fans.Texto;
        fans.Componente.fansPerdidos = fans.Perdido;
        fans.Componente.somPerde = EfeitosSonoros.Fonte(fans.Componente.Node, EfeitosSonoros.Perde);
        fans.Componente.particulaPerdeu = Faiscas(fans.Componente.Node, Paleta.Fans);
        xp.xpNecessario = xpPorNivel;
        return new Montado(dinheiro.Componente, ouro.Componente, fans.Componente, xp, abre);
    }

    private static (ControlaXP Xp, AbrePromptNivel Abre) Nivel(Node topo)
    {
        var n = No(topo, "Nivel", -392, 0);
        // The touch area is on the outer node and the art is under Face, so moving or scaling Face
        // leaves it in place. It spans x -492 to -192 in the bar, 24 short of the money counter.
        n.AddComponent(new UICollider { Size = new Vector2(300, Altura - 12), Center = new Vector2(50, 0) });
        var face = No(n, "Face");
        var insignia = No(face, "Insignia", -54, 0);
        Imagem(insignia, "Nivel", 108, 108, Color.white, depth: 3);
        var texto = Texto(No(insignia, "Texto", 0, 2), "0", 48, Color.white, 84, 70, depth: 4);

        var trilha = No(face, "Trilha", 4, -2);
        // Ten units wider than a full bar: both pivots are on the left edge and the bar starts at
        // x 5, so 5 units of track show at each end when the bar reaches ControlaXP.Cheia.
        var t = Imagem(trilha, PecasDoMenu.Pilula, ControlaXP.Cheia + 10, 34, Color.white, fatiado: true, depth: 1);
        t.Pivot = new Vector2(0, 0.5f);
        t.Border = SpriteBorder.All(16);
        var barraNo = No(trilha, "Barra", 5, 0);
        var barra = Imagem(barraNo, PecasDoMenu.PilulaClara, 0, 24, Paleta.Xp, fatiado: true, depth: 2, gradiente: true);
        barra.Pivot = new Vector2(0, 0.5f);
        barra.Border = SpriteBorder.All(12);
        barra.GradientBottom = Color.Hex("3A8FC0");
        var tween = Parado(barraNo, new TweenWidth(), 0.6f, Ease.OutCubic);

        var xp = n.AddComponent(new ControlaXP
        {
            barra = barra,
            tween = tween,
            nivelTexto = texto,
            insignia = insignia,
            som = EfeitosSonoros.Fonte(n, EfeitosSonoros.Brilho),
        });
        // Hooked up afterwards because each needs the other: ControlaXP is given the tween when
        // created, and the callback needs the finished ControlaXP.
        tween.AddOnFinished(xp.Checa);
        var abre = n.AddComponent<AbrePromptNivel>();
        n.AddComponent(new BotaoDoJogo { face = face });
        return (xp, abre);
    }

    /// <summary>
    /// Carries the labels back to Criar, since each counter type keeps them under its own field
    /// names, which the generic code cannot set.
    /// </summary>
    private sealed record Pecas<T>(T Componente, Label Texto, Label Perdido);

    // A counter pill from x = esquerda: its icon inside the left end, the balance filling the rest.
    private static Pecas<T> Contador<T>(Node topo, string nome, float esquerda, float largura, string icone, Vector2 tamanhoIcone)
        where T : ContadorDoTopo, new()
    {
        var n = No(topo, nome, esquerda + largura / 2, 0);
        var p = Imagem(n, PecasDoMenu.Pilula, largura, 74, Color.white, fatiado: true, depth: 1);
        p.Border = SpriteBorder.All(30);
        // For money (width 228, icon 72) the icon's centre is -114 + 8 + 36 = -70, the text starts
        // at -30 and gets 126 units, ending at 96, 18 short of the right end.
        var xIcone = -largura / 2 + 8 + tamanhoIcone.X / 2;
        Imagem(No(n, "Icone", xIcone, 0), icone, tamanhoIcone.X, tamanhoIcone.Y, Color.white, depth: 3);
        var inicioTexto = xIcone + tamanhoIcone.X / 2 + 4;
        var areaTexto = largura / 2 - 18 - inicioTexto;
        var texto = Texto(No(n, "Valor", inicioTexto + areaTexto / 2, 0), "0", 44, Color.white, areaTexto, 60, depth: 4);

        var perdidoNo = No(n, "Perdido", 20, -62);
        var perdido = Texto(perdidoNo, "", 40, Paleta.Perda, largura, 50, depth: 5);
        var alpha = Parado(perdidoNo, new TweenAlpha { From = 1f, To = 0f }, 1.2f, Ease.InCubic);
        var pos = Parado(perdidoNo, new TweenPosition { From = new Vector3(20, -52, 0), To = new Vector3(20, -112, 0) }, 1.2f, Ease.OutCubic);
        // Hidden until an amount is lost. The fade and the 60 unit fall both last 1.2 seconds;
        // keep them equal, because the fade's end is what calls DesativaPerdido.
        perdidoNo.SetActive(false);

        var c = n.AddComponent(new T { alpha = alpha, pos = pos, som = EfeitosSonoros.Fonte(n, EfeitosSonoros.Moeda, 0.8f) });
        alpha.AddOnFinished(c.DesativaPerdido);
        return new Pecas<T>(c, texto, perdido);
    }

    private static ParticleEmitter Faiscas(Node n, Color cor)
    {
        var p = No(n, "Particulas", -60, 0).AddComponent(new ParticleEmitter
        {
            BurstCount = 14,
            EmissionRate = 0,
            Duration = 0.1f,
            Lifetime = new FloatRange(0.4f, 0.7f),
            StartSpeed = new FloatRange(120f, 260f),
            StartSize = new FloatRange(14f, 26f),
            StartColor = new ColorRange(cor),
            Gravity = new Vector3(0, -400, 0),
        });
        p.Node.AddComponent(new ParticleLook { SpriteName = PecasDaTransicao.Faisca });
        return p;
    }
}
