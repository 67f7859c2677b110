/*
 * Builds the start-up scene in code: Construir creates the game-wide nodes, the GerenciaTempo node
 * and the camera, then leaves the UI to TelaDeCarregamento. The loading screen is a set of delayed
 * tweens that overlap into one entrance: the logo, the three icons from left to right, then the
 * loading text. Neither method waits for loading or changes scene; both return once the nodes and
 * tweens exist.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// The start-up scene: the game-wide state, the trusted clock, and the loading screen shown while the clock
/// fetches the server time and the first scene waits to be let in.
/// </summary>
public static class CenaInicio
{
    /// <summary>
    /// Serves as both the camera's background and the gradient's lower end, so a strip the gradient
    /// leaves uncovered matches its bottom edge.
    /// </summary>
    private static readonly Color Fundo = Color.Hex("120A24");
    private static readonly Color FundoAlto = Color.Hex("2A1048");
    private static readonly Color Secundario = Color.Hex("C9B8F0");
    private static readonly Color Contorno = Color.Hex("1A0B2E");

    public static void Construir(Scene cena)
    {
        Cenas.Sobreviventes();
        new Node("GerenciaTempo").AddComponent<GerenciaTempo>();
        var camera = new Node("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = Fundo;
        TelaDeCarregamento();
    }

    private static void TelaDeCarregamento()
    {
        var raiz = new Node("UI");
        raiz.AddComponent<UIRoot>();
        CenaAvisoDoDisco.Criar(raiz);

        var fundo = raiz.AddChild("Fundo");
        var gradiente = fundo.AddComponent(new Sprite { SpriteName = "Branco", Size = new Vector2(1400, 2000), Gradient = true, GradientTop = FundoAlto, GradientBottom = Fundo, Depth = -10 });
        fundo.AddComponent<Anchor>().Fill();
        _ = gradiente;

        var logo = raiz.AddChild("Logo");
        logo.LocalPosition = new Vector3(0, 160, 0);
        var titulo = logo.AddComponent(new Label
        {
            Overflow = LabelOverflow.ShrinkContent,
            Size = new Vector2(900, 180),
            Text = "KORDAVO",
            FontSize = 150,
            Color = Color.white,
            Outline = true,
            OutlineColor = Contorno,
            OutlineWidth = 4,
            Depth = 5,
        });
        // The tween waits 0.15 s, so the scale has to start at zero or the logo would show at full
        // size first.
        logo.LocalScale = Vector3.Zero;
        logo.DOScale(Vector3.One, 0.6f).SetEase(Ease.OutBack).SetDelay(0.15f);
        _ = titulo;

        var generos = new[] { ("MUSICAS-BOLA", "FF4FA3"), ("MUSICAS-QUADRADO", "FF7A1A"), ("MUSICAS-TRIANGULO", "3FA9FF") };
        for (var i = 0; i < generos.Length; i++)
        {
            var icone = raiz.AddChild("Genero" + (i + 1));
            // Indices 0, 1 and 2 give x = -150, 0 and 150, which centres exactly three icons;
            // another count needs another offset.
            icone.LocalPosition = new Vector3((i - 1) * 150, -40, 0);
            icone.AddComponent(new Sprite { SpriteName = generos[i].Item1, Size = new Vector2(96, 96), Color = Color.Hex(generos[i].Item2), Depth = 4 });
            icone.LocalScale = Vector3.Zero;
            // Starts are 0.12 s apart, so the last icon begins at 0.74 s and reaches full size at
            // 1.19 s, just before the first bounce at 1.2 s.
            icone.DOScale(Vector3.One, 0.45f).SetEase(Ease.OutBack).SetDelay(0.5f + i * 0.12f);
            // A steady bounce, one icon after the other, while the game loads.
            icone.DOLocalMoveY(-10, 0.35f).SetEase(Ease.InOutSine).SetDelay(1.2f + i * 0.18f).SetLoops(-1, LoopType.Yoyo);
        }

        var texto = raiz.AddChild("Carregando");
        texto.LocalPosition = new Vector3(0, -260, 0);
        var rotulo = texto.AddComponent(new Label
        {
            Overflow = LabelOverflow.ShrinkContent,
            Size = new Vector2(800, 70),
            Text = Localization.Get("carregando"),
            FontSize = 44,
            Color = Secundario,
            Depth = 5,
        });
        // Keeps the text hidden through the 0.8 s delay; it is fully visible at 1.3 s.
        rotulo.Alpha = 0;
        rotulo.DOFade(1, 0.5f).SetDelay(0.8f);
    }
}
