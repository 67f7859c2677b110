using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

/// <summary>The guitar values and match values a test plays with.</summary>
public sealed record Partida
{
    public int pontosHabilidade { get; init; } = 1000;
    public float multiplicadorHabilidade { get; init; } = 1f;
    public int pontosResistencia { get; init; } = 10;
    public int pontosNecessarios { get; init; } = 100000;
    public int tutorial { get; init; } = 90;
    public int recordeAtual { get; init; }
    public int pontosTotalEvento { get; init; }
    public float fps { get; init; } = 60f;
    public Modo modo { get; init; } = Modo.Normal;
}

/// <summary>
/// A match scene with the components the judging works with: the controller, the song clock, four string buttons
/// with their zones and string sprites, the HUD, sounds, particles, the neck's flaps and one note object per chart
/// note, moved by a stand-in highway. <see cref="Inicia"/> starts the song as the count-in does.
/// </summary>
public sealed class MesaDeJogo : IDisposable
{
    public static readonly float[] XDasCordas = [-1.5f, -0.5f, 0.5f, 1.5f];

    public const float ZDosBotoes = -1.2f;

    private readonly JogoTemporario? jogo;

    private MesaDeJogo(SongData chart, Partida partida)
    {
        // Garage and event matches read the mode from the game-wide state, which needs a save file.
        if (partida.modo != Modo.Normal) jogo = new JogoTemporario();
        Host = new TestHost(frameRate: partida.fps);
        Chart = chart;
        Host.LoadScene("Mesa", _ => Monta(partida));
        Host.Frame();
    }

    public TestHost Host { get; }

    public SongData Chart { get; }

    public Gameplay Gameplay { get; private set; } = null!;

    public SongPlayer Player { get; private set; } = null!;

    public TutorialFalso Tutorial { get; } = new();

    public TelaSemHPFalsa TelaSemHP { get; private set; } = null!;

    public float Batida => Player.GetCurrentBeat(false);

    public static MesaDeJogo Cria(SongData chart, Partida? partida = null) => new(chart, partida ?? new Partida());

    /// <summary>The song starts and taps count, as at the start of the count-in.</summary>
    public void Inicia()
    {
        Player.Play();
        Gameplay.iniciou = true;
    }

    public Vector2 PontoDaCorda(int corda)
    {
        var p = Camera.main!.WorldToScreenPoint(Gameplay.botoesScript[corda].col.Node.Position);
        return new Vector2(p.X, p.Y);
    }

    public void Aperta(int corda, int dedo) => Input.Press(dedo, PontoDaCorda(corda));

    public void Solta(int dedo) => Input.Release(dedo);

    /// <summary>Steps frames until the beat reaches <paramref name="batida"/>.</summary>
    public void AteBatida(float batida, float maxSegundos = 600f)
    {
        if (!Host.RunUntil(() => Batida >= batida, maxSegundos)) throw new TimeoutException($"beat {Batida} never reached {batida}");
    }

    public ObjetosNota Nota(int indice) => Gameplay.noteObjectsObjsNota[indice];

    public void Dispose()
    {
        Host.Dispose();
        jogo?.Dispose();
    }

    private void Monta(Partida partida)
    {
        if (jogo != null) new Node("VariaveisDeJogo").AddComponent<VariaveisDeJogo>().modo = partida.modo;
        new Node("ControlaFases").AddComponent<ControlaFases>();
        var camera = new Node("Main Camera") { Tag = "MainCamera" };
        camera.LocalPosition = new Vector3(0, 6f, -7.2f);
        camera.LocalEulerAngles = new Vector3(45, 0, 0);
        camera.AddComponent<Camera>();

        var relogio = new Node("SongPlayer");
        relogio.AddComponent<AudioSource>();
        Player = relogio.AddComponent<SongPlayer>();

        var controle = new Node("Gameplay");
        controle.SetActive(false);
        var g = controle.AddComponent<Gameplay>();
        Gameplay = g;
        g.player = Player;
        g.som = Player.som!;
        g.cam = camera;
        g.tutorialGP = Tutorial;
        Cordas(g);
        Hud(g);
        Sons(controle, g);
        Braco(g);
        Valores(g, partida);
        Notas(g);
        controle.SetActive(true);
        new Node("Rodovia").AddComponent<RodoviaDeTeste>().gameplay = g;
        Player.SetSong(Chart);
    }

    private static void Cordas(Gameplay g)
    {
        for (var s = 0; s < 4; s++)
        {
            var x = XDasCordas[s];
            var corda = new Node("Corda" + (s + 1));
            corda.LocalPosition = new Vector3(x, 0, 8);
            g.cordas.Add(corda.AddComponent(new SpriteRenderer { Size = new Vector2(0.1f, 20) }));
            g.partAcerto.Add(Particula("Acerto" + s));
            g.partErro.Add(Particula("Erro" + s));
            g.partTrail.Add(Particula("Trail" + s));
            g.partEspecial.Add(Particula("Especial" + s));
            g.partEspecial2.Add(Particula("Especial2_" + s));
            g.partEspecial3.Add(Particula("Especial3_" + s));

            var noBotao = new Node("Botao" + (s + 1)) { Layer = Camadas.Botao };
            noBotao.LocalPosition = new Vector3(x, 0, ZDosBotoes);
            var col = noBotao.AddComponent(new Collider { Size = new Vector3(0.9f, 0.3f, 0.9f) });
            var noZona = new Node("Zona" + (s + 1));
            noZona.LocalPosition = new Vector3(x, 0, 0);
            noZona.AddComponent(new Collider { Size = new Vector3(0.8f, 1f, 1f), IsTrigger = true });
            var botao = noBotao.AddComponent(new BotoesGuitarra { qualBotao = s + 1, col = col, botao = noBotao, gameplay = g });
            var zona = noZona.AddComponent(new Zona { botao = botao, gameplay = g });
            botao.zona = zona;
            g.botoesScript.Add(botao);
            g.zonasScript.Add(zona);
            switch (s)
            {
                case 0: g.botao1 = col; break;
                case 1: g.botao2 = col; break;
                case 2: g.botao3 = col; break;
                default: g.botao4 = col; break;
            }
        }
    }

    private static ParticleEmitter Particula(string nome) => new Node(nome).AddComponent(new ParticleEmitter { BurstCount = 4 });

    private static void Hud(Gameplay g)
    {
        var raiz = new Node("UI");
        raiz.AddComponent<UIRoot>();
        Label L(string nome) => raiz.AddChild(nome).AddComponent(new Label { Size = new Vector2(300, 60) });
        Sprite S(string nome, float largura = 100) => raiz.AddChild(nome).AddComponent(new Sprite { SpriteName = "Branco", Size = new Vector2(largura, 20) });
        g.pontosUsuario = L("pontosUsuario");
        g.barraUsuario = S("barraUsuario", 0);
        g.pontosUsuarioGaragem = L("pontosUsuarioGaragem");
        g.barraUsuarioGaragem = S("barraUsuarioGaragem", 0);
        g.pontosUsuarioEvento = L("pontosUsuarioEvento");
        g.barraUsuarioEvento = S("barraUsuarioEvento", 0);
        g.barraAtualEvento = S("barraAtualEvento", 0);
        g.metaEvento = L("metaEvento");
        for (var i = 0; i < 5; i++) g.bausEvento.Add(raiz.AddChild("bauEvento" + i));
        g.pontosCPUGaragem = L("pontosCPUGaragem");
        g.recordeTexto = L("recordeTexto");
        g.barraRecorde = S("barraRecorde", 0);
        g.recordeIcone = raiz.AddChild("recordeIcone");
        g.recordeIcone.SetActive(false);
        g.tweenRecorde = g.recordeIcone.AddComponent(new TweenScale { Enabled = false });
        g.comboTexto = L("comboTexto");
        g.hpTexto = L("hpTexto");
        g.barraHp = S("barraHp", 200);
        g.hpIcone = raiz.AddChild("hpIcone");
        g.tweenHp = g.hpTexto.Node.AddComponent(new TweenAlpha { Enabled = false, Duration = 0.5f });
        g.tweenHpAlerta = g.hpIcone.AddComponent(new TweenScale { Enabled = false, Style = TweenStyle.PingPong });
        g.vignette = S("vignette", 1080);
        g.vignette.Alpha = 0;
        g.vignetteTween = g.vignette.Node.AddComponent(new TweenAlpha { Enabled = false, Duration = 0.5f });
        g.nomeCPU = L("nomeCPU");
        g.fotoCPU = S("fotoCPU");
        g.molduraCPU = S("molduraCPU");
        g.pontosCPU = L("pontosCPU");
        g.barraCPU = S("barraCPU", 0);
        g.tweenCPU = g.barraCPU.Node.AddComponent(new TweenColor { Enabled = false });
        g.iconeBatalha = S("iconeBatalha");
        var indicadores = new SpriteRenderer[4];
        for (var i = 0; i < 4; i++) indicadores[i] = new Node("indicador" + (i + 1)).AddComponent(new SpriteRenderer());
        (g.indicador1, g.indicador2, g.indicador3, g.indicador4) = (indicadores[0], indicadores[1], indicadores[2], indicadores[3]);
        g.perfeito = raiz.AddChild("perfeito");
        g.perfeito.SetActive(false);
        g.perfeitoTexto = g.perfeito.AddChild("perfeitoTexto").AddComponent(new Label());
        g.perfeitoBonusTexto = g.perfeito.AddChild("perfeitoBonusTexto").AddComponent(new Label());
        g.tweenPerfeito = g.perfeito.AddChild("fundo").AddComponent(new Sprite()).Node.AddComponent(new TweenWidth { Enabled = false });
        g.medidorEspecial = raiz.AddChild("medidorEspecial");
        g.barraEspecial = g.medidorEspecial.AddChild("barraEspecial").AddComponent(new Sprite { Size = new Vector2(0, 20) });
        g.barraEspecial.Node.LocalPosition = new Vector3(119, 0, 0);
        g.barraEspecialSombra = g.medidorEspecial.AddChild("barraEspecialSombra");
        g.fundoEspecial = g.medidorEspecial.AddChild("fundoEspecial").AddComponent(new Sprite());
        g.especialTexto = g.medidorEspecial.AddChild("especialTexto").AddComponent(new Label { Text = "x1" });
        g.bonus = L("bonus");
        g.bonus.Node.SetActive(false);
        g.tweenBonus = g.bonus.Node.AddComponent(new TweenWidth { Enabled = false });
    }

    private static void Sons(Node controle, Gameplay g)
    {
        // Every sound has a short clip, so a test can see that it played.
        var clip = new AudioClip("som", new short[4410], 1, 44100);
        AudioSource A(string nome) => controle.AddChild(nome).AddComponent(new AudioSource { Clip = clip });
        g.explosaoEntrando = A("explosaoEntrando");
        g.explosao = A("explosao");
        g.explosaoVenceu = A("explosaoVenceu");
        g.publicoGostando = A("publicoGostando");
        g.publicoVaiando = A("publicoVaiando");
        g.explosaoEspecial2 = A("explosaoEspecial2");
        g.explosaoEspecial3 = A("explosaoEspecial3");
        g.alertaHP = A("alertaHP");
        g.ganhaHP = A("ganhaHP");
        g.novoRecorde = A("novoRecorde");
        g.partVitoria = Particula("partVitoria");
        g.partHP = Particula("partHP");
        g.partRecorde = Particula("partRecorde");
        g.partPerfeito = Particula("partPerfeito");
        g.partBonus1 = Particula("partBonus1");
        g.partBonus2 = Particula("partBonus2");
        g.distorcao = Particula("distorcao");
    }

    private void Braco(Gameplay g)
    {
        var braco = new Node("Braco");
        g.bonus1 = braco.AddChild("bonus1");
        g.bonus2 = braco.AddChild("bonus2");
        g.bonus3 = braco.AddChild("bonus3");
        g.bonus4 = braco.AddChild("bonus4");
        g.bonus1.LocalEulerAngles = new Vector3(0, 105, 0);
        g.bonus2.LocalEulerAngles = new Vector3(0, -105, 0);
        g.bonus3.LocalEulerAngles = new Vector3(0, 105, 0);
        g.bonus4.LocalEulerAngles = new Vector3(0, -105, 0);
        var tela = new Node("TelaSemHP");
        tela.SetActive(false);
        TelaSemHP = tela.AddComponent<TelaSemHPFalsa>();
        g.telaMorreuHP = tela;
    }

    private void Valores(Gameplay g, Partida p)
    {
        g.pontosHabilidade = p.pontosHabilidade;
        g.multiplicadorHabilidade = p.multiplicadorHabilidade;
        g.pontosResistencia = p.pontosResistencia;
        g.hpQtd = g.hpQtdInicial = p.pontosResistencia;
        g.hpTexto.Text = p.pontosResistencia + "/" + p.pontosResistencia;
        g.pontosNecessarios = p.pontosNecessarios;
        g.tutorial = p.tutorial;
        g.recordeAtual = p.recordeAtual;
        g.pontosTotalEvento = p.pontosTotalEvento;
        g.posHP = g.hpIcone.LocalPosition;
        g.posEspecial = g.especialTexto.Node.LocalPosition;
        g.corBarraHP = g.barraHp.Color;
        var n = Chart.Notes.Count;
        g.notasTotais = g.infoNotasTotais = n;
        g.valorNota = n == 0 ? 0 : g.pontosHabilidade / n;
        g.notaPC = n == 0 ? 0 : (int)MathF.Ceiling(g.pontosNecessarios / (float)n);
        g.fatorEspecial = (int)MathF.Floor(n * 0.25f);
    }

    private void Notas(Gameplay g)
    {
        for (var i = 0; i < Chart.Notes.Count; i++)
        {
            var nota = Chart.Notes[i];
            var no = new Node("Nota" + (i + 1));
            no.SetActive(false);
            no.LocalPosition = new Vector3(XDasCordas[nota.StringIndex], 0, 22);
            no.AddComponent(new Collider { Size = new Vector3(0.5f, 0.3f, 0.3f) });
            var cabeca = no.AddChild("Cabeca");
            var objeto = no.AddComponent(new ObjetosNota
            {
                player = Player,
                nota = cabeca,
                glow = cabeca.AddComponent(new SpriteRenderer()),
                notaIndex = i,
                tempoDeNota = nota.Time,
                qualCorda = nota.StringIndex,
                tutorial = nota.Tutorial,
            });
            if (nota.Length > 0)
            {
                var trilha = no.AddChild("Trail");
                var tamanho = new Vector2(0.4f, nota.Length * 3.3f);
                var t = trilha.AddComponent(new Trail
                {
                    trailRender = trilha.AddComponent(new SpriteRenderer { Size = tamanho }),
                    trailRender2 = trilha.AddComponent(new SpriteRenderer { Size = tamanho }),
                    trailRender3 = trilha.AddComponent(new SpriteRenderer { Size = tamanho }),
                });
                objeto.trail = trilha;
                objeto.trailScript = t;
                objeto.temTrail = true;
                objeto.corpo = t.trailRender;
            }
            g.noteObjects.Add(no);
            g.noteObjectsObjsNota.Add(objeto);
        }
    }
}
