using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>
/// The opening's stage in front of the match camera: the backdrop with its amps, the swaying light beams and the
/// band character (male and female figures, the strumming arm, the guitar container). It hangs from the camera
/// in stage units of a tenth of a world unit, closer than the neck, so it covers the match until the camera dives.
/// </summary>
public static class PalcoAbertura
{
    /// <summary>World units from the camera to the stage.</summary>
    public const float Distancia = 3f;

    /// <summary>World units per stage unit.</summary>
    public const float Escala = 0.1f;

    /// <summary>The stage draws after the match's own sprites (haze, lights), over them.</summary>
    public const int Ordem = 200;

    public static readonly Vector3 PosicaoBoneco = new(0, -3.4f, -0.6f);

    /// <summary>The character's size on the stage.</summary>
    public const float EscalaBoneco = 0.82f;
    public static readonly Vector3 PosicaoGuitarra = new(-0.8f, 2.3f, 0);
    public static readonly Vector3 GiroGuitarra = new(0, 0, -74);

    public static void Monta(Node camera, AberturaGP a)
    {
        SpritesAbertura.Registra();
        SpritesBoneco.Registra();
        var raiz = camera.AddChild("Abertura3D");
        raiz.LocalPosition = new Vector3(0, 0, Distancia);
        raiz.LocalScale = new Vector3(Escala);
        var cena = a.containerCena = raiz.AddChild("containerCena");
        Fundo(cena, a);
        Luzes(cena, a);
        var container = a.containerBoneco = cena.AddChild("containerBoneco");
        container.LocalPosition = PosicaoBoneco;
        container.LocalScale = new Vector3(EscalaBoneco);
        var boneco = a.boneco = container.AddChild("boneco");
        a.container = boneco.AddChild("container");
        a.container.LocalPosition = PosicaoGuitarra;
        a.container.LocalEulerAngles = GiroGuitarra;
        Figura(boneco, true, a);
        Figura(boneco, false, a);
        a.particula = Faiscas(boneco, "particula", new Vector3(-1.2f, 1.4f, -1.5f));
        a.particulaInicio = Subida(cena, "particulaInicio");
    }

    private static SpriteRenderer Quadro(Node pai, string nome, string sprite, Vector3 pos, Vector2 tamanho, int ordem, Color? cor = null, Vector2? pivot = null, BlendMode blend = BlendMode.Alpha)
    {
        var no = pai.AddChild(nome);
        no.LocalPosition = pos;
        return no.AddComponent(new SpriteRenderer
        {
            SpriteName = sprite,
            Size = tamanho,
            SortingOrder = Ordem + ordem,
            Color = cor ?? Color.white,
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
            Blend = blend,
        });
    }

    private static void Fundo(Node cena, AberturaGP a)
    {
        var fundo = a.fundoTrans = cena.AddChild("fundoTrans");
        fundo.LocalPosition = new Vector3(0, 0, 4);
        // Wide windows see past the painted stage into the same night.
        Quadro(fundo, "Lados", "Branco", new Vector3(0, 0, 0.2f), new Vector2(90, 50), 0, EstiloGameplay.Fundo);
        Quadro(fundo, "Palco", SpritesAbertura.Palco, Vector3.Zero, new Vector2(17, 34), 1);
        Quadro(fundo, "AmpEsquerdo", SpritesAbertura.Amp, new Vector3(-5.7f, -1.2f, -1), new Vector2(3f, 6.75f), 3);
        Quadro(fundo, "AmpDireito", SpritesAbertura.Amp, new Vector3(5.7f, -1.2f, -1), new Vector2(3f, 6.75f), 3);
    }

    // Beams from the truss that sway across the stage; the opening's moving picture.
    private static void Luzes(Node cena, AberturaGP a)
    {
        var luzes = cena.AddChild("video");
        a.video = luzes;
        luzes.LocalPosition = new Vector3(0, 0, 3);
        var cores = new[] { "FF4FA3", "3FA9FF", "FFC83D", "3FA9FF", "FF4FA3" };
        for (var i = 0; i < cores.Length; i++)
        {
            var x = -6.7f + i * 3.3f;
            var feixe = Quadro(luzes, "Feixe" + i, SpritesAbertura.Feixe, new Vector3(x, 10.5f, 0), new Vector2(6, 24), 2, Color.Hex(cores[i]).WithAlpha(0.35f), new Vector2(0.5f, 1f), BlendMode.Additive);
            var no = feixe.Node;
            var lado = i % 2 == 0 ? 1f : -1f;
            no.LocalEulerAngles = new Vector3(0, 0, -14 * lado);
            no.DOLocalRotate(new Vector3(0, 0, 14 * lado), 2.2f + 0.3f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        Quadro(luzes, "Nevoa", "Brilho", new Vector3(0, -8, -2), new Vector2(30, 8), 4, Color.Hex("B45CFF").WithAlpha(0.3f), blend: BlendMode.Additive);
    }

    /// <summary>One figure of the character: legs, torso, neck, head, the fretting arm and the strumming arm with its hand.</summary>
    private static void Figura(Node boneco, bool homem, AberturaGP a)
    {
        var no = boneco.AddChild(homem ? "bonecoHomem" : "bonecoMulher");
        var magro = homem ? 1f : 0.88f;
        Quadro(no, "Pernas", SpritesBoneco.Pernas(homem), new Vector3(0, 0.3f, 1.2f), new Vector2(3.3f * magro, 8.25f), 10, pivot: new Vector2(0.5f, 1f));
        var tronco = Quadro(no, "Tronco", SpritesBoneco.Tronco(homem, 1), new Vector3(0, -0.1f, 1f), new Vector2(4.6f, 5f), 11, pivot: new Vector2(0.5f, 0f));
        var pescoco = Quadro(no, "Pescoco", SpritesBoneco.Pescoco, new Vector3(0, 5f, 1.1f), new Vector2(1.1f, 1.2f), 11);
        var cabeca = Quadro(no, "Cabeca", SpritesBoneco.Cabeca(homem, 1), new Vector3(0, 6.55f, 0.9f), new Vector2(3.3f, 3.3f), 12);
        var esquerdo = no.AddChild("bracoEsquerdo");
        esquerdo.LocalPosition = new Vector3(1.85f * magro, 4.3f, -0.9f);
        var maoEsquerda = Braco(esquerdo, SpritesBoneco.BracoEsquerdo, SpritesBoneco.PontosBracoEsquerdo, magro, 20);
        var braco = no.AddChild(homem ? "bracoHomem" : "bracoMulher");
        braco.LocalPosition = new Vector3(-1.9f * magro, 4.3f, -1f);
        var mao = Braco(braco, SpritesBoneco.BracoDireito, SpritesBoneco.PontosBracoDireito, magro, 22);
        no.AddComponent(new VisualBoneco { homem = homem, tronco = tronco, cabeca = cabeca, pele = [pescoco, maoEsquerda, mao] });
        var cabecas = homem ? a.cabecasHomem : a.cabecasMulher;
        for (var n = 1; n <= SpritesBoneco.Cabecas; n++) cabecas.Add(SpritesBoneco.Cabeca(homem, n));
        if (homem)
        {
            (a.bonecoHomem, a.bracoHomem, a.cabecaHomem) = (no, braco, cabeca);
            (a.braco, a.cabeca) = (braco, cabeca);
        }
        else
        {
            (a.bonecoMulher, a.bracoMulher, a.cabecaMulher) = (no, braco, cabeca);
            no.SetActive(false);
        }
    }

    /// <summary>A sleeve hung from its shoulder (the node's origin) with the hand at its wrist; returns the hand.</summary>
    private static SpriteRenderer Braco(Node ombro, string sprite, Vector2[] pontos, float magro, int ordem)
    {
        const float largura = 1.8f, altura = 3.6f, w = 96f, h = 192f;
        var pivot = new Vector2(pontos[0].X / w, 1 - pontos[0].Y / h);
        Quadro(ombro, "Manga", sprite, Vector3.Zero, new Vector2(largura * magro, altura), ordem, pivot: pivot);
        var pulso = new Vector3((pontos[2].X - pontos[0].X) / w * largura * magro, -(pontos[2].Y - pontos[0].Y) / h * altura, -0.05f);
        return Quadro(ombro, "Mao", SpritesBoneco.Mao, pulso, new Vector2(0.95f, 0.95f), ordem + 1);
    }

    private static ParticleEmitter Emissor(Node pai, string nome, Vector3 pos)
    {
        var no = pai.AddChild(nome);
        no.LocalPosition = pos;
        var e = no.AddComponent(new ParticleEmitter { EmissionRate = 0, Duration = 0.1f, SimulationSpace = ParticleSpace.World });
        no.AddComponent(new ParticleLook { SpriteName = "Brilho", Blend = BlendMode.Additive });
        return e;
    }

    // The strum's sparks off the strings.
    private static ParticleEmitter Faiscas(Node pai, string nome, Vector3 pos)
    {
        var e = Emissor(pai, nome, pos);
        e.MaxParticles = 60;
        e.BurstCount = 40;
        e.Lifetime = new FloatRange(0.3f, 0.7f);
        e.StartSpeed = new FloatRange(0.3f, 0.9f);
        e.StartSize = new FloatRange(0.015f, 0.04f);
        e.StartColor = new ColorRange(Color.Hex("FFE27A"), Color.Hex("FF7A1A"));
        e.Gravity = new Vector3(0, -0.8f, 0);
        e.SpreadAngle = 180;
        return e;
    }

    // Light rising from the stage floor while the show charges up.
    private static ParticleEmitter Subida(Node pai, string nome)
    {
        var e = Emissor(pai, nome, new Vector3(0, -8.5f, 0.5f));
        e.MaxParticles = 160;
        e.EmissionRate = 60;
        e.Duration = 2.3f;
        e.Lifetime = new FloatRange(0.8f, 1.6f);
        e.StartSpeed = new FloatRange(0.2f, 0.6f);
        e.StartSize = new FloatRange(0.02f, 0.06f);
        e.StartColor = new ColorRange(Color.Hex("FF4FA3"), Color.Hex("6FD3FF"));
        e.Direction = Vector3.UnitY;
        e.SpreadAngle = 35;
        e.ShapeRadius = 0.5f;
        return e;
    }
}
