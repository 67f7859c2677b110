/*
 * Assembles the overlay's nodes and hands them to a Transicao component, which is returned to the
 * scene's builder. Criar makes the curtains, stain, particle trail, logo and two lines of text
 * under one Overlay node, and stores each piece in the field through which Transicao reaches it.
 * Explosao supplies the particle bursts behind the logo and the name. No animation is driven from
 * here.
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
/// Builds the scene-change overlay into any scene's UI: <c>CenaTransicao.Criar(uiRoot)</c> in the scene's builder
/// gives the scene a <see cref="Transicao"/> that opens when the scene starts (or closes, with <c>inicio</c>).
/// </summary>
public static class CenaTransicao
{
    /// <summary>
    /// Has to stay above the layers it covers, such as the match opening's layer 20.
    /// </summary>
    public const int Camada = 60;

    /// <summary>
    /// The caller can still set callbacks on the result, as CenaMenu does with quandoAbrir before
    /// it activates its UI.
    /// </summary>
    public static Transicao Criar(Node uiRoot, bool inicio = false)
    {
        PecasDaTransicao.Registrar();
        var raiz = Pecas.Camada(uiRoot, "Transicao", Camada);
        // The remaining fields are filled after the component is attached, so code that runs on
        // attachment cannot count on them.
        var t = raiz.AddComponent(new Transicao
        {
            inicio = inicio,
            somBatida = EfeitosSonoros.Fonte(raiz, EfeitosSonoros.Batida),
            somBatida2 = EfeitosSonoros.Fonte(raiz, EfeitosSonoros.Batida, 0.8f),
            somParticula1 = EfeitosSonoros.Fonte(raiz, EfeitosSonoros.Brilho, 0.7f),
            somParticula2 = EfeitosSonoros.Fonte(raiz, EfeitosSonoros.Woosh),
        });
        var overlay = No(raiz, "Overlay");
        t.transicao = overlay;
        // The extra 200 units make the curtains taller than the virtual screen.
        var altura = UIRoot.VirtualHeight + 200;

        // The curtains sit at mirrored offsets and are twice that offset wide, so changing Fechado
        // moves and resizes both together.
        t.esquerda = No(overlay, "Esquerda", Transicao.Fechado, 0);
        Imagem(t.esquerda, PecasDaTransicao.Cortina, 2 * Transicao.Fechado, altura, Color.white);
        t.direita = No(overlay, "Direita", -Transicao.Fechado, 0);
        Imagem(t.direita, PecasDaTransicao.Cortina, 2 * Transicao.Fechado, altura, Color.white).Flip = SpriteFlip.Horizontally;
        // The curtains take touches while the overlay is up, so nothing behind reacts mid-change.
        t.esquerda.AddComponent<UICollider>();
        t.direita.AddComponent<UICollider>();

        var mancha = No(overlay, "Mancha");
        t.mancha = Imagem(mancha, PecasDaTransicao.Mancha, 1500, 1500, Color.white.WithAlpha(0.5f), depth: 1);
        t.tweenAlphaMancha = Parado(mancha, new TweenAlpha(), 0.5f, Ease.Linear);

        // World simulation leaves emitted sparks where they were born, so moving this node draws a
        // trail. At 90 per second and at most 0.6 s of life, about 54 are alive at once, well
        // under the cap of 120.
        t.particula = No(overlay, "Particula", -220, -1394);
        t.particula.AddComponent(new ParticleEmitter
        {
            EmissionRate = 90,
            Looping = true,
            MaxParticles = 120,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(20f, 80f),
            StartSize = new FloatRange(18f, 40f),
            StartColor = new ColorRange(Paleta.Ouro, Paleta.Pop),
            SimulationSpace = ParticleSpace.World,
            PlayOnAwake = true,
        });
        t.particula.AddComponent(new ParticleLook { SpriteName = PecasDaTransicao.Faisca });

        var logo = No(overlay, "Logo", 0, 170);
        t.logo = Imagem(logo, PecasDaTransicao.Logo, 300, 338, Color.white, depth: 3);
        t.tweenAlphaLogo = Parado(logo, new TweenAlpha(), 0.3f, Ease.Linear);
        t.particulaLogo = Explosao(logo, Paleta.Pop);

        var nome = No(overlay, "LogoTexto", 0, -90);
        t.logoTexto = Texto(nome, "KORDAVO", 120, Color.white, 900, 150, depth: 4);
        ((Label)t.logoTexto).OutlineWidth = 6;
        t.tweenAlphaLogoTexto = Parado(nome, new TweenAlpha(), 0.3f, Ease.Linear);
        t.particulaLogoTexto = Explosao(nome, Paleta.Ouro);

        var slogan = No(overlay, "LogoTexto2", 0, -200);
        t.logoTexto2 = TextoTraduzido(slogan, "sloganKordavo", 46, Paleta.Ouro, 800, 64, depth: 4);
        t.tweenAlphaLogoTexto2 = Parado(slogan, new TweenAlpha(), 0.3f, Ease.Linear);

        // Sits beside Overlay, not inside it, so switching the overlay on or off leaves this
        // full-screen touch lock alone. It starts inactive and blocks nothing until enabled.
        var trava = No(raiz, "Trava");
        trava.AddComponent(new UICollider { CoversScreen = true });
        trava.SetActive(false);
        t.trava = trava;
        return t;
    }

    /// <summary>
    /// With no steady emission, the 26 particles come from the burst alone. MaxParticles equals
    /// BurstCount, so a bigger burst needs both raised.
    /// </summary>
    private static ParticleEmitter Explosao(Node n, Color cor)
    {
        var p = No(n, "Particulas").AddComponent(new ParticleEmitter
        {
            BurstCount = 26,
            EmissionRate = 0,
            Duration = 0.1f,
            MaxParticles = 26,
            Lifetime = new FloatRange(0.35f, 0.7f),
            StartSpeed = new FloatRange(250f, 600f),
            StartSize = new FloatRange(16f, 36f),
            StartColor = new ColorRange(cor, Color.white),
        });
        p.Node.AddComponent(new ParticleLook { SpriteName = PecasDaTransicao.Faisca });
        return p;
    }
}
