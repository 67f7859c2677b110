/*
 * Builds the level screen around one controller, which is created first and then filled in as the
 * parts appear. Criar sets the prize data and the title, then Roda, Disco and Premio each add
 * their nodes to the same ControlaTelaNivel, and the buttons and particles follow. Roda reads the
 * prize types back from the controller, so the data must be in place before it runs. The lists it
 * fills are matched by index, and the finished screen is returned switched off.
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
/// The level screen: a title ribbon, the ring of ten prize slots with the level numbers around it, the level in a
/// disc at the centre, the prize of a level-up below, and the collect and back buttons.
/// </summary>
public static class MenuTelaNivel
{
    public const float YRoda = 130f;
    /// <summary>
    /// This value is used as the ring sprite's width and height, so the sprite reaches 350 from the
    /// centre. RaioSlots and RaioNiveis are distances given to NoCirculo: the slots at 303 lie
    /// inside that edge and the level numbers at 402 outside it.
    /// </summary>
    public const float RaioAnel = 700f;
    public const float RaioSlots = 303f;
    public const float RaioNiveis = 402f;

    public static ControlaTelaNivel Criar(Node ui, DadosDeNivel dados)
    {
        var tela = Camada(ui, "TelaNivel", 20);
        // valorPremio and tipo are parallel lists taken from the same prizes, so one index means
        // the same prize in both. Roda indexes tipo once per slot, so dados.premios needs at least
        // DadosDeNivel.Slots entries or building the screen throws.
        var c = tela.AddComponent(new ControlaTelaNivel
        {
            xpPorNivel = dados.xpPorNivel,
            valorPremio = dados.premios.Select(p => p.valor).ToList(),
            tipo = dados.premios.Select(p => p.tipo).ToList(),
            cor = Paleta.Ouro,
            corNormal = Color.Hex("4A3A78"),
            somPassou = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Fanfarra),
            somAbre = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Abre),
            somPop = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Pop),
            somFecha = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Fecha),
            somExplosao = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Explosao),
        });

        // The backdrop starts fully transparent, in line with the tween's From of 0; the tween's
        // end of 0.96 lets a trace of the menu show through.
        c.fundo = Lente(tela, "Fundo", Color.Hex("0A0518").WithAlpha(0f));
        c.tween = Parado(c.fundo.Node, new TweenAlpha { From = 0f, To = 0.96f }, 0.3f);
        Bloqueio(tela, "Bloqueio");

        var titulo = No(tela, "Titulo", 0, 690);
        Imagem(titulo, PecasDoMenu.Faixa, 760, 140, Paleta.Xp, fatiado: true, gradiente: true);
        c.tituloTexto = TextoTraduzido(No(titulo, "Texto", 0, 8), "nivel", 72, Color.white, 560, 100, depth: 3);
        c.titulo = titulo;

        Roda(tela, c);
        Disco(tela, c);
        Premio(tela, c);

        // Collect and back have the same position and size, so they cover each other exactly and
        // can be used one at a time. Both are handed to the controller, but the collider is stored
        // for the collect button alone.
        var coleta = Botao(tela, "BotaoColeta", 0, -690, 460, 150, Color.Hex("4CC93A"), "botaoColetar", 56, c.ColetarPremio);
        c.botaoColeta = coleta;
        c.col = coleta.GetComponent<UICollider>();
        c.botaoVolta = Botao(tela, "BotaoVolta", 0, -690, 460, 150, Paleta.Neutro, "botaoVoltar", 56, c.Fechar);

        // Both bursts start at the wheel's centre. The second has more and faster particles, so it
        // spreads further than the first.
        c.particulas = Estrelas(No(tela, "Particulas", 0, YRoda), Paleta.Ouro, 40, 700f);
        c.particulaDistorcao = Estrelas(No(tela, "Onda", 0, YRoda), Paleta.Xp, 60, 1100f);
        tela.SetActive(false);
        return c;
    }

    private static void Roda(Node tela, ControlaTelaNivel c)
    {
        var roda = No(tela, "Roda", 0, YRoda);
        c.roda = roda;
        Imagem(No(roda, "Trilha"), PecasDoNivel.Anel, RaioAnel, RaioAnel, Color.Hex("22163E"));
        var cheio = No(roda, "Preenchimento");
        var s = Imagem(cheio, PecasDoNivel.Anel, RaioAnel, RaioAnel, Paleta.Xp, depth: 1, gradiente: true);
        s.Fill = SpriteFill.Radial360;
        // The fill starts empty over the darker track of the same size. The tween for it is
        // created without start or end values, so these must be set before it is played.
        s.FillAmount = 0;
        c.tweenFill = Parado(cheio, new TweenFill(), 0.8f, Ease.OutCubic);

        // Marker 10 closes the ring where marker 0 opens it: drawn larger and behind, it shows as a halo when lit.
        for (var i = 0; i <= DadosDeNivel.Slots; i++)
        {
            // A step of 36 degrees is a tenth of a turn and assumes ten slots, so it has to change
            // together with DadosDeNivel.Slots. This loop runs one step further than the two
            // below, which gives circuloPequeno one entry more than the other lists.
            var p = NoCirculo(RaioSlots, i * 36f);
            var fim = i == DadosDeNivel.Slots;
            c.circuloPequeno.Add(Imagem(No(roda, "Marcador" + i, p.X, p.Y), PecasDoNivel.Marcador, fim ? 48 : 34, fim ? 48 : 34, c.corNormal, depth: fim ? 1 : 2));
        }
        for (var i = 0; i < DadosDeNivel.Slots; i++)
        {
            // The same angle as marker i, at a larger distance, so each number stands just outside
            // its marker. The texts begin as 0 to 9.
            var p = NoCirculo(RaioNiveis, i * 36f);
            c.niveisTexto.Add(Texto(No(roda, "NivelAnel" + i, p.X, p.Y), i.ToString(CultureInfo.InvariantCulture), 38, Paleta.Secundario, 90, 50, depth: 3));
        }
        for (var i = 0; i < DadosDeNivel.Slots; i++)
        {
            // The extra 18 degrees is half a step, which puts slot i between markers i and i + 1:
            // the first prize stands at 18 degrees, between 0 and 36.
            var p = NoCirculo(RaioSlots, i * 36f + 18f);
            var slot = No(roda, "Slot" + (i + 1), p.X, p.Y);
            var brilho = No(slot, "Fundo");
            Imagem(brilho, "Brilho", 220, 220, Paleta.Ouro.WithAlpha(0.8f), depth: 3);
            // Glow and check mark start hidden, and they go into lists at the same index as the
            // slot. The icon is fixed now from the prize type, while the value text stays empty.
            brilho.SetActive(false);
            c.fundoPremios.Add(brilho);
            var icone = No(slot, "Icone", 0, 10);
            var (nome, w, h) = IconeDoTipo(c.tipo[i]);
            Imagem(icone, nome, w * 0.72f, h * 0.72f, Color.white, depth: 4);
            c.iconesPremios.Add(icone);
            c.premiosTextos.Add(Texto(No(slot, "Valor", 0, -44), "", 32, Color.white, 130, 40, depth: 5));
            var check = No(slot, "Check");
            Imagem(check, PecasDoNivel.Check, 70, 70, Color.white, depth: 6);
            check.SetActive(false);
            c.checkNivel.Add(check);
        }
    }

    private static void Disco(Node tela, ControlaTelaNivel c)
    {
        var disco = No(tela, "Disco", 0, YRoda);
        c.disco = disco;
        var raios = No(disco, "Raios");
        Imagem(raios, PecasDoMenu.Raios, 520, 520, Paleta.Xp.WithAlpha(0.3f));
        raios.AddComponent(new GiraCoisas { continuo = true, grausZ = -360, tempo = 16f });
        Imagem(No(disco, "Base"), PecasDoNivel.Disco, 380, 380, Color.white, depth: 1);
        Imagem(No(disco, "Hexagono", 0, 0), "Nivel", 250, 250, Color.white, depth: 2);
        // The number hangs on the screen, not on the disc, so scaling or turning the disc does not
        // affect it. It therefore has to repeat YRoda to stay centred.
        c.nivelTexto = Texto(No(tela, "NivelTexto", 0, YRoda + 4), "0", 120, Color.white, 220, 150, depth: 8);
    }

    private static void Premio(Node tela, ControlaTelaNivel c)
    {
        var premio = No(tela, "Premio", 0, -440);
        c.premio = premio;
        Imagem(No(premio, "Brilho"), "Brilho", 380, 380, Paleta.Ouro.WithAlpha(0.55f));
        // The three large icons share one spot and each starts hidden inside a parent that is
        // hidden too. Showing a prize takes both the parent and the matching icon.
        c.premioDinheiro = IconeGrande(premio, "PremioDinheiro", ControlaTelaNivel.Tipo.Dinheiro);
        c.premioOuro = IconeGrande(premio, "PremioOuro", ControlaTelaNivel.Tipo.Ouro);
        c.premioBau = IconeGrande(premio, "PremioBau", ControlaTelaNivel.Tipo.Bau);
        c.premioTexto = Texto(No(premio, "Valor", 0, -108), "", 64, Color.white, 400, 80, depth: 4);
        c.particulaDinheiro = Estrelas(No(premio, "ParticulaDinheiro"), Paleta.Dinheiro, 30, 500f);
        c.particulaOuro = Estrelas(No(premio, "ParticulaOuro"), Paleta.Ouro, 30, 500f);
        c.particulaBau = Estrelas(No(premio, "ParticulaBau"), Paleta.Epico, 30, 500f);
        premio.SetActive(false);
    }

    private static Node IconeGrande(Node premio, string nome, ControlaTelaNivel.Tipo tipo)
    {
        var n = No(premio, nome, 0, 20);
        var (sprite, w, h) = IconeDoTipo(tipo);
        Imagem(n, sprite, w * 1.3f, h * 1.3f, Color.white, depth: 3);
        n.SetActive(false);
        return n;
    }

    /// <summary>
    /// Gives the sprite and its base size, which callers scale: gold at 110 becomes 79.2 in a ring
    /// slot and 143 in the large view. Money has no arm of its own and uses the last one, as would
    /// any other type.
    /// </summary>
    private static (string Nome, float W, float H) IconeDoTipo(ControlaTelaNivel.Tipo tipo) => tipo switch
    {
        ControlaTelaNivel.Tipo.Ouro => ("Ouro", 110, 110),
        ControlaTelaNivel.Tipo.Bau => (PecasDasSecoes.BauEpico, 128, 112),
        _ => ("Dinheiro", 128, 96),
    };

    private static ParticleEmitter Estrelas(Node n, Color cor, int quantas, float velocidade)
    {
        // The cap equals the burst, so an emitter holds one full burst at a time. Speeds range
        // from 40 percent of the given value up to the value itself: 700 gives 280 to 700.
        var p = n.AddComponent(new ParticleEmitter
        {
            BurstCount = quantas,
            EmissionRate = 0,
            Duration = 0.1f,
            MaxParticles = quantas,
            Lifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(velocidade * 0.4f, velocidade),
            StartSize = new FloatRange(16f, 34f),
            StartColor = new ColorRange(cor),
            Gravity = new Vector3(0, -300, 0),
        });
        n.AddComponent(new ParticleLook { SpriteName = PecasDaTransicao.Faisca });
        return p;
    }
}
