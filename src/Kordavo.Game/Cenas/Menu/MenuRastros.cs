/*
 * Prepares a fixed pool of reward trails, so that playing one needs no new nodes. `Criar` builds
 * the trail objects first, hands them to the `Rastros` component along with the top bar's icons
 * and the play button, then gives each trail a reference back to that component. A trail holds a
 * money group and a gold group, both inactive at the start, each with its own floating label.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The reward trails: a layer above the screens with a pool of four trails and the sparkles at the top bar's icons.</summary>
public static class MenuRastros
{
    /// <summary>
    /// Tied to the four `rastro` fields: a smaller value would make `objetos[3]` throw, and a
    /// larger one would build trails that no field holds.
    /// </summary>
    public const int Pool = 4;

    public static Rastros Criar(Node ui, MenuTopo.Montado topo, Node botaoJogar)
    {
        var camada = Camada(ui, "Rastros", 35);
        var objetos = new RastrosObjeto[Pool];
        for (var i = 0; i < Pool; i++) objetos[i] = Objeto(camada, i + 1);
        var rastros = camada.AddComponent(new Rastros
        {
            iconeDinheiro = topo.Dinheiro.Node.Find("Icone"),
            iconeOuro = topo.Ouro.Node.Find("Icone"),
            particulaDinheiro = Brilho(camada, "BrilhoDinheiro", Paleta.Dinheiro),
            particulaOuro = Brilho(camada, "BrilhoOuro", Paleta.Ouro),
            rastro1 = objetos[0],
            rastro2 = objetos[1],
            rastro3 = objetos[2],
            rastro4 = objetos[3],
            botaoJogar = botaoJogar,
        });
        // Done in a second pass because the two sides refer to each other: `Rastros` takes the
        // finished trails in its initialiser, so it cannot exist when they are built.
        foreach (var o in objetos) o.rastro = rastros;
        return rastros;
    }

    private static RastrosObjeto Objeto(Node camada, int n)
    {
        var raiz = No(camada, "Rastro" + n);
        var o = raiz.AddComponent<RastrosObjeto>();
        var dinheiro = No(raiz, "Dinheiro");
        var moedas = new Node[5];
        for (var i = 0; i < 5; i++)
        {
            // Depths rise from 3 to 7, so later notes cover earlier ones and the label at 9 stays
            // in front of all five.
            moedas[i] = No(dinheiro, "Moeda" + (i + 1));
            Imagem(moedas[i], "Dinheiro", 64, 48, Color.white, depth: 3 + i);
        }
        (o.rastroDinheiro1, o.rastroDinheiro2, o.rastroDinheiro3, o.rastroDinheiro4, o.rastroDinheiro5) = (moedas[0], moedas[1], moedas[2], moedas[3], moedas[4]);
        o.rastroDinheiro = dinheiro;
        (o.textoDinheiro, o.alphaDinheiro, o.posDinheiro) = Rotulo(dinheiro, Paleta.Dinheiro);
        dinheiro.SetActive(false);

        var ouro = No(raiz, "Ouro");
        o.rastroOuro1 = No(ouro, "Peca1");
        Imagem(o.rastroOuro1, "Ouro", 56, 56, Color.white, depth: 3);
        o.rastroOuro2 = No(ouro, "Peca2");
        Imagem(o.rastroOuro2, "Ouro", 56, 56, Color.white, depth: 4);
        o.rastroOuro = ouro;
        (o.textoOuro, o.alphaOuro, o.posOuro) = Rotulo(ouro, Paleta.Ouro);
        ouro.SetActive(false);
        return o;
    }

    private static (Label, TweenAlpha, TweenPosition) Rotulo(Node grupo, Color cor)
    {
        var n = No(grupo, "Texto", 0, 60);
        var texto = Texto(n, "", 64, cor, 360, 84, depth: 9);
        // Holds full opacity for 0.6 seconds and then fades for 1.2, ending at 1.8, shortly after
        // the rise below ends at 1.6.
        var alpha = Parado(n, new TweenAlpha { From = 1f, To = 0f, Delay = 0.6f }, 1.2f, Ease.InCubic);
        // `From` repeats the position the label is built at, so it does not jump when the tween
        // starts.
        var pos = Parado(n, new TweenPosition { From = new Vector3(0, 60, 0), To = new Vector3(0, 220, 0) }, 1.6f, Ease.OutCubic);
        return (texto, alpha, pos);
    }

    private static ParticleEmitter Brilho(Node camada, string nome, Color cor)
    {
        var n = No(camada, nome);
        // Flat, in the screen's plane (see the chest screen's sparks).
        n.LocalScale = new Vector3(1, 1, 0);
        // An emission rate of 0 leaves only the burst of 16, and the cap of 32 has room for two
        // bursts that overlap.
        var p = n.AddComponent(new ParticleEmitter
        {
            BurstCount = 16,
            EmissionRate = 0,
            Duration = 0.1f,
            MaxParticles = 32,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(120f, 300f),
            StartSize = new FloatRange(14f, 28f),
            StartColor = new ColorRange(cor, Color.white),
        });
        n.AddComponent(new ParticleLook { SpriteName = PecasDaTransicao.Faisca });
        return p;
    }
}
