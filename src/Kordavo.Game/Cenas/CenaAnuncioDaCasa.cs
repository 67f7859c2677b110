/*
 * Builds the house advert as a node tree under the given UI root and returns the TelaAnuncioDaCasa
 * component that runs it. Monta registers the sprites, lays out backdrop, card and corner pieces,
 * and then hands the parts that change over time to that component. The click actions are attached
 * last, because they are bound to the component's own methods.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Ads;
using Kordavo.Game.Arte;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// Builds the house advert over whatever scene is on: a full-screen card for the game itself — logo, title and
/// slogan, a turning guitar, the three style icons, the play invitation — with the "Sponsored" tag, a
/// countdown ring and, at its end, the close button. The whole screen takes the touches meanwhile.
/// </summary>
public static class CenaAnuncioDaCasa
{
    /// <summary>Drawn over everything, the scene-change overlay included.</summary>
    public const int Camada = 200;

    public static TelaAnuncioDaCasa Monta(Node uiRoot, float duracao)
    {
        // The pieces below look their sprites up by name, so registering here keeps the advert
        // from depending on what the scene underneath has registered.
        PintoresDoMenu.Registrar();
        var raiz = Pecas.Camada(uiRoot, "AnuncioDaCasa", Camada);
        raiz.AddComponent(new UICollider { CoversScreen = true });
        var fundoNo = No(raiz, "Fundo");
        var fundo = Imagem(fundoNo, "Branco", 1400, 2000, Color.white, gradiente: true);
        fundo.GradientTop = Paleta.Pop;
        fundo.GradientBottom = Color.Hex("120A24");
        fundoNo.AddComponent<Anchor>().Fill();
        var conteudo = No(raiz, "Conteudo");
        conteudo.AddComponent<AjustaLargura>();
        Imagem(No(conteudo, "Raios", 0, 260), PecasDoMenu.Raios, 1700, 1700, Color.white.WithAlpha(0.16f), depth: 1);

        var cartaz = No(conteudo, "Cartaz", 0, 80);
        var painel = Imagem(cartaz, "Painel", 900, 1260, Color.Hex("2B1D4A").WithAlpha(0.92f), fatiado: true, depth: 2, gradiente: true);
        painel.GradientTop = new Color(1.3f, 1.2f, 1.4f, 1f);
        Imagem(No(cartaz, "Logo", 0, 420), PecasDaTransicao.Logo, 220, 248, Color.white, depth: 3);
        Texto(No(cartaz, "Titulo", 0, 220), "KORDAVO", 140, Color.white, 840, 170, depth: 4);
        Texto(No(cartaz, "Slogan", 0, 100), Localization.Get("sloganKordavo"), 60, Paleta.Ouro, 800, 80, depth: 4);

        var guitarra = No(cartaz, "Guitarra", 0, -200);
        // Scales the model's small units up to UI units. The offset on the child below is scaled
        // too: −1.1 × 95 moves the model about 104 units down from this node, which stays the
        // pivot when the guitar is turned.
        guitarra.LocalScale = new Vector3(95f);
        var modelo = guitarra.AddChild("Modelo");
        modelo.LocalPosition = new Vector3(0, -1.1f, 0);
        modelo.AddComponent(new MeshRenderer { Mesh = GuitarraGameplay.Malha(Paleta.Pop), Material = new Material(Color.white) });

        var icones = new List<Node>();
        var estilos = new[] { ("MUSICAS-BOLA", Paleta.Pop), ("MUSICAS-QUADRADO", Paleta.Rock), ("MUSICAS-TRIANGULO", Paleta.Heavy) };
        var linha = No(cartaz, "Estilos", 0, -500);
        for (var i = 0; i < estilos.Length; i++)
        {
            // The outer node holds the place in the row (x = −220, 0 and 220) and the inner one
            // goes to the screen component, so moving or scaling an icon starts from zero and
            // leaves the spacing alone.
            var icone = No(No(linha, "Estilo" + (i + 1), (i - 1) * 220, 0), "Icone");
            Imagem(icone, estilos[i].Item1, 120, 120, estilos[i].Item2, depth: 5);
            icones.Add(icone);
        }
        Texto(No(conteudo, "Convite", 0, -680), Localization.Get("jogarConvite"), 46, Color.white, 940, 120, depth: 4, linhas: 2);
        Texto(No(conteudo, "Aguarde", 0, -850), Localization.Get("anuncioAguarde"), 36, Paleta.Secundario, 940, 60, depth: 4);

        var selo = No(conteudo, "Patrocinado", -370, 870);
        Imagem(selo, PecasDoMenu.Pilula, 260, 64, Color.black.WithAlpha(0.45f), fatiado: true, depth: 6);
        Texto(No(selo, "Texto", 0, 0), Localization.Get("anuncio"), 30, Color.white, 230, 50, depth: 7);

        // The clock and the close button share the same spot. Neither is hidden here; both nodes
        // go to TelaAnuncioDaCasa, which needs them to swap one for the other.
        var relogio = No(conteudo, "Relogio", 420, 870);
        Imagem(relogio, "Circulo", 110, 110, Color.black.WithAlpha(0.5f), depth: 6);
        var anel = Imagem(No(relogio, "Anel"), "Anel", 110, 110, Color.white, depth: 7);
        anel.Fill = SpriteFill.Radial360;
        var contador = Texto(No(relogio, "Contador"), "", 52, Color.white, 90, 80, depth: 8);

        var fechar = No(conteudo, "Fechar", 420, 870);
        Imagem(fechar, "Circulo", 120, 120, Color.black.WithAlpha(0.6f), depth: 6);
        Imagem(No(fechar, "X"), PecasDoMenu.Fechar, 80, 80, Color.white, depth: 7);
        // The touch area is 20 units wider and taller than the drawn circle. Its lower edge is at
        // 870 − 70 = 800, clear of the card's top at 80 + 630 = 710, so a near miss just below the
        // button does not count as a click on the card.
        fechar.AddComponent(new UICollider { Size = new Vector2(140, 140), Depth = 10 });

        // This source ignores the listener's volume, so the sound setting has to be applied by
        // hand. It is read once, at build time: a stored 0 mutes the jingle, while any other
        // value, or none stored, gives 0.8.
        var jingle = raiz.AddComponent(new AudioSource
        {
            Clip = JingleDaCasa.Clip,
            IgnoreListenerVolume = true,
            // The player's sound setting still holds for the advert.
            Volume = Preferences.GetInt("som", 1) == 0 ? 0f : 0.8f,
        });
        var tela = raiz.AddComponent(new TelaAnuncioDaCasa
        {
            duracao = duracao,
            contador = contador,
            anel = anel,
            relogio = relogio,
            fechar = fechar,
            fundo = fundo,
            cartaz = cartaz,
            guitarra = guitarra,
            icones = icones,
            jingle = jingle,
        });
        fechar.AddComponent(new AcaoDoClique { acao = tela.Fechar });
        // A tap on the card is the advert's click; the close button lies above it.
        cartaz.AddComponent(new UICollider { Size = new Vector2(900, 1260), Depth = 5 });
        cartaz.AddComponent(new AcaoDoClique { acao = tela.Clicar });
        return tela;
    }
}
