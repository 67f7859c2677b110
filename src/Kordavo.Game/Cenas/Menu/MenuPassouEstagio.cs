/*
 * Builds the stage-passed screen once, hidden, and returns its controller with the nodes, labels,
 * sounds and per-stage looks it needs. Stage-dependent parts are left neutral here: the rays and
 * emblem are white, and the number and title are empty. The controller holds lists of colours and
 * name keys beside references to those parts, so one node tree can serve all the stages.
 */
using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The stage-passed screen: a dark fade, the new stage's rays in its colour, a "new stage" ribbon, the stage's
/// emblem and name, the stage chest on its glow, and the collect button.
/// </summary>
public static class MenuPassouEstagio
{
    /// <summary>Width of the stage chest in UI units.</summary>
    public const float EscalaBau = 400f;

    /// <summary>
    /// The controller is added first and its fields are filled as the nodes appear; the collect
    /// button needs it already there, because its click handler is c.Coleta.
    /// </summary>
    public static ControlaTelaPassouEstagio Criar(Node ui)
    {
        var tela = Camada(ui, "TelaPassouEstagio", 21);
        var c = tela.AddComponent(new ControlaTelaPassouEstagio
        {
            explosao = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Explosao),
            woosh = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Woosh, 0.6f),
        });
        // Stages count from 1 but the lists from 0, so stage s is at index s - 1: stage 1 fills
        // index 0 with "nomeEstagio1". The three lists must grow together.
        for (var s = 1; s <= MenuEstagios.Estagios; s++)
        {
            var cor = MenuSecoes.CorDoEstagio(s);
            c.fundos.Add(cor.WithAlpha(0.5f));
            c.logos.Add(cor);
            c.nomes.Add("nomeEstagio" + s.ToString(CultureInfo.InvariantCulture));
        }

        // The fade starts fully transparent, matching the tween's From of 0, and ends at 0.94, so
        // a trace of the menu stays visible.
        var escuro = Lente(tela, "Escuro", Color.Hex("0A0518").WithAlpha(0f)).Node;
        c.tween = Parado(escuro, new TweenAlpha { From = 0f, To = 0.94f }, 0.3f);
        Bloqueio(tela, "Bloqueio");

        var fundo = No(tela, "Fundo", 0, -60);
        c.fundo = Imagem(fundo, PecasDoMenu.Raios, 1900, 1900, Color.white.WithAlpha(0.5f), depth: 1);
        fundo.AddComponent(new GiraCoisas { continuo = true, grausZ = -360, tempo = 30f });

        var bemVindo = No(tela, "BemVindo", 0, 760);
        Imagem(bemVindo, PecasDoMenu.Faixa, 820, 140, Paleta.Ouro, fatiado: true, depth: 3, gradiente: true);
        TextoTraduzido(No(bemVindo, "Texto", 0, 8), "novoEstagio", 56, Color.white, 680, 90, depth: 4);
        c.bemVindo = bemVindo;

        // Number, welcome line and title are children of the emblem, so they move and scale with
        // it.
        var logo = No(tela, "Logo", 0, 440);
        c.logo = Imagem(logo, PecasDasSecoes.Escudo, 240, 280, Color.white, depth: 3, gradiente: true);
        c.logoNumero = Texto(No(logo, "Numero", 0, 10), "", 120, Color.white, 180, 150, depth: 4);
        TextoTraduzido(No(logo, "BemVindo", 0, -210), "bemVindo", 40, Paleta.Secundario, 800, 60, depth: 4, contorno: false);
        c.titulo = Texto(No(logo, "Titulo", 0, -270), "", 76, Color.white, 960, 100, depth: 4);

        var sombra = No(tela, "Sombra", 0, -420);
        Imagem(sombra, "Brilho", 760, 200, Color.black.WithAlpha(0.6f), depth: 2);
        c.sombra = sombra;
        var bau = No(tela, "Bau", 0, -200);
        Imagem(No(bau, "Brilho"), "Brilho", 760, 760, Paleta.Ouro.WithAlpha(0.45f), depth: 2);
        // The legendary chest itself, at its size in the UI: its shakes scale around that size.
        var modelo = No(bau, "Modelo", 0, -20);
        // Scale goes on this node and the tilt on its child, so the controller, which gets this
        // one as container, can change the size without touching the chest's angle.
        modelo.LocalScale = new Vector3(EscalaBau);
        var giro = modelo.AddChild("Giro");
        giro.LocalEulerAngles = new Vector3(-14, -22, 0);
        ModeloBau.Cria(ControlaTelaPassouEstagio.BauDoEstagio, giro);
        c.container = modelo;

        c.botaoFechar = Botao(tela, "BotaoColeta", 0, -680, 460, 150, Color.Hex("4CC93A"), "botaoColetar", 56, c.Coleta);
        c.distorcao = Faiscas(No(tela, "Distorcao", 0, -200));
        tela.SetActive(false);
        return c;
    }

    /// <summary>
    /// With no steady emission, the sparks come only from the burst. Burst and limit are both 60,
    /// so raising BurstCount alone would gain nothing.
    /// </summary>
    private static ParticleEmitter Faiscas(Node n)
    {
        var p = n.AddComponent(new ParticleEmitter
        {
            BurstCount = 60,
            EmissionRate = 0,
            Duration = 0.1f,
            MaxParticles = 60,
            Lifetime = new FloatRange(0.6f, 1.1f),
            StartSpeed = new FloatRange(400f, 1100f),
            StartSize = new FloatRange(16f, 34f),
            StartColor = new ColorRange(Paleta.Ouro),
            Gravity = new Vector3(0, -300, 0),
        });
        n.AddComponent(new ParticleLook { SpriteName = PecasDaTransicao.Faisca });
        return p;
    }
}
