/*
 * Builds the three count-in digits at one shared place, each with a glow and a particle emitter,
 * and stores them in Gameplay. Every digit starts hidden, so whoever runs the count has to switch
 * them on and off in turn.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The count-in numerals "3", "2", "1": big glowing digits over the neck, facing the camera, sized to spin between the HUD's side panels.</summary>
public static class NumerosGameplay
{
    public static readonly Vector3 Lugar = new(0, 2.3f, 7f);

    public static void Monta(Node raiz, Gameplay jogo)
    {
        var pai = raiz.AddChild("Contagem");
        jogo.numeroTres = Numero(pai, 3, Color.Hex("FF4D4D"), out jogo.particulaTres);
        jogo.numeroDois = Numero(pai, 2, Color.Hex("FFD83D"), out jogo.particulaDois);
        jogo.numeroUm = Numero(pai, 1, Color.Hex("3CF07A"), out jogo.particulaUm);
    }

    private static Node Numero(Node pai, int n, Color cor, out ParticleEmitter? particula)
    {
        // Any n other than 3 or 2 gets the name numeroUm, so a new digit needs its own case.
        var no = pai.AddChild(n switch { 3 => "numeroTres", 2 => "numeroDois", _ => "numeroUm" });
        no.LocalPosition = Lugar;
        no.LocalEulerAngles = new Vector3(PalcoGameplay.InclinacaoDaCamera, 0, 0);
        var brilho = no.AddChild("Brilho");
        // Sits slightly off the digit's plane, while sorting order 60 against 61 keeps the glow
        // under the digit.
        brilho.LocalPosition = new Vector3(0, 0, 0.05f);
        brilho.AddComponent(new SpriteRenderer { SpriteName = "Brilho", Size = new Vector2(4.6f, 4.6f), Color = cor.WithAlpha(0.55f), Blend = BlendMode.Additive, SortingOrder = 60 });
        no.AddComponent(new SpriteRenderer { SpriteName = SpritesGameplay.Numero(n), Size = new Vector2(2f, 2.67f), Color = Color.Lerp(cor, Color.white, 0.25f), SortingOrder = 61 });
        particula = ParticulasGameplay.Estouro(no, "Particula", Vector3.Zero, cor, 40, 1f);
        no.SetActive(false);
        return no;
    }
}
