using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// What does not scroll: the four strings, the string buttons with their touch colliders (layer "Botao"), the hit
/// zones, the "Destroi" trigger beyond them, the per-string particles and the lead indicators beside the neck.
/// </summary>
public static class CordasGameplay
{
    /// <summary>Size of a hit zone's trigger (x across the string, y up, z along the highway); it reaches past z = 1.85.</summary>
    public static Vector3 TamanhoZona { get; } = new(0.9f, 0.8f, 2.6f);

    /// <summary>Centre of a hit zone's trigger relative to the hit line.</summary>
    public static Vector3 CentroZona { get; } = new(0, 0.2f, 0.6f);

    public static float X(int corda) => Gameplay.GetStartPosition(corda).X;

    public static void Monta(Node raiz, Gameplay jogo)
    {
        var cordas = raiz.AddChild("Cordas");
        for (var s = 0; s < 4; s++) jogo.cordas.Add(Corda(cordas, s));
        for (var s = 0; s < 4; s++)
        {
            var zona = Zona(cordas, s, jogo);
            var botao = Botao(cordas, s, jogo, zona);
            zona.botao = botao;
            jogo.zonasScript.Add(zona);
            jogo.botoesScript.Add(botao);
            Particulas(botao.Node, s, jogo);
        }
        jogo.botao1 = jogo.botoesScript[0].col;
        jogo.botao2 = jogo.botoesScript[1].col;
        jogo.botao3 = jogo.botoesScript[2].col;
        jogo.botao4 = jogo.botoesScript[3].col;
        var destroi = cordas.AddChild("Destroi");
        destroi.Tag = "Destroi";
        destroi.LocalPosition = new Vector3(0, 0, -3f);
        destroi.AddComponent(new Collider { IsTrigger = true, Size = new Vector3(8, 2, 1) });
        var teclas = raiz.AddComponent<LigaTeclas>();
        foreach (var b in jogo.botoesScript) teclas.botoes.Add(b.Node);
        Indicadores(raiz, jogo);
    }

    // A thin bright core (the sprite the judging tints) over a soft glow of the string's colour.
    private static SpriteRenderer Corda(Node pai, int s)
    {
        var cor = EstiloGameplay.CoresDasCordas[s];
        var no = pai.AddChild("Corda" + s);
        no.LocalPosition = new Vector3(X(s), 0.065f, -3f);
        no.LocalEulerAngles = new Vector3(90, 0, 0);
        var nucleo = no.AddComponent(new SpriteRenderer
        {
            SpriteName = "Fita",
            Size = new Vector2(0.06f + 0.022f * s, 40f),
            Pivot = new Vector2(0.5f, 0f),
            Color = Color.white,
            SortingOrder = 1,
        });
        var brilho = no.AddChild("Brilho");
        brilho.LocalPosition = new Vector3(0, 0, 0.005f);
        brilho.AddComponent(new SpriteRenderer
        {
            SpriteName = "Fita",
            Size = new Vector2(0.32f, 40f),
            Pivot = new Vector2(0.5f, 0f),
            Color = cor.WithAlpha(0.45f),
            Blend = BlendMode.Additive,
        });
        return nucleo;
    }

    private static Zona Zona(Node pai, int s, Gameplay jogo)
    {
        var no = pai.AddChild("Zona" + (s + 1));
        no.LocalPosition = new Vector3(X(s), 0, 0);
        no.AddComponent(new Collider { IsTrigger = true, Size = TamanhoZona, Center = CentroZona });
        return no.AddComponent(new Zona { gameplay = jogo, tutorial = jogo.tutorialGP });
    }

    /// <summary>The touch box of a button on its string: over the pad where the camera's rays through the pad pass.</summary>
    public static (Vector3 Centro, Vector3 Tamanho) CaixaDoBotao(int corda)
    {
        // It floats above the zone and the notes (so no trigger events with them) and within the 10 units a touch's
        // ray reaches; seen from the camera it covers the pad, so it is drawn in towards the camera as it rises.
        const float altura = 0.9f;
        const float almofada = 0.08f;
        var cam = PalcoGameplay.PosicaoDaCamera;
        var r = (cam.Y - altura) / (cam.Y - almofada);
        var x = X(corda);
        return (new Vector3(x * r - x, altura, cam.Z * (1 - r)), new Vector3(0.98f * r, 0.4f, 1.6f));
    }

    private static BotoesGuitarra Botao(Node pai, int s, Gameplay jogo, Zona zona)
    {
        var cor = EstiloGameplay.CoresDasCordas[s];
        var no = pai.AddChild("Botao" + (s + 1));
        no.Layer = Camadas.Botao;
        no.LocalPosition = new Vector3(X(s), 0, 0);
        var (centro, tamanho) = CaixaDoBotao(s);
        var col = no.AddComponent(new Collider { Size = tamanho, Center = centro });
        var botao = no.AddComponent(new BotoesGuitarra { qualBotao = s + 1, col = col, zona = zona, gameplay = jogo });
        botao.botao = no;

        var anel = no.AddChild("Anel");
        anel.LocalPosition = new Vector3(0, 0.08f, 0);
        anel.LocalEulerAngles = new Vector3(90, 0, 0);
        anel.AddComponent(new SpriteRenderer { SpriteName = SpritesGameplay.Almofada, Size = new Vector2(1.02f, 1.02f), Color = cor, SortingOrder = 3 });
        var luz = no.AddChild("Luz");
        luz.LocalPosition = new Vector3(0, 0.1f, 0);
        luz.LocalEulerAngles = new Vector3(90, 0, 0);
        var brilho = luz.AddComponent(new SpriteRenderer { SpriteName = "Brilho", Size = new Vector2(2f, 2f), Color = cor.WithAlpha(0.15f), Blend = BlendMode.Additive, SortingOrder = 4 });
        no.AddComponent(new BrilhoBotao { botao = botao, luz = brilho, anel = anel, cor = cor });
        return botao;
    }

    private static void Particulas(Node botao, int s, Gameplay jogo)
    {
        var cor = EstiloGameplay.CoresDasCordas[s];
        jogo.partAcerto.Add(ParticulasGameplay.Faiscas(botao, "partAcerto", Color.Lerp(cor, Color.white, 0.35f), 18));
        jogo.partErro.Add(ParticulasGameplay.Fumaca(botao, "partErro", EstiloGameplay.Ruim));
        jogo.partTrail.Add(ParticulasGameplay.Fluxo(botao, "partTrail", Color.Lerp(cor, Color.white, 0.5f)));
        jogo.partEspecial.Add(ParticulasGameplay.Faiscas(botao, "partEspecial", Color.Hex("FFF3B0"), 40, 2.2f));
        jogo.partEspecial2.Add(ParticulasGameplay.Fogos(botao, "partEspecial2", jogo.corEspecial2));
        jogo.partEspecial3.Add(ParticulasGameplay.Fogos(botao, "partEspecial3", jogo.corEspecial3));
    }

    // Strips beside the neck in the colour of whoever leads.
    private static void Indicadores(Node raiz, Gameplay jogo)
    {
        var pai = raiz.AddChild("Indicadores");
        SpriteRenderer Um(string nome, float x, float z)
        {
            var no = pai.AddChild(nome);
            no.LocalPosition = new Vector3(x, 0.06f, z);
            no.LocalEulerAngles = new Vector3(90, 0, 0);
            return no.AddComponent(new SpriteRenderer
            {
                SpriteName = SpritesGameplay.Faixa,
                Size = new Vector2(0.28f, 5f),
                Color = jogo.corUsuario.WithAlpha(0.7f),
                Blend = BlendMode.Additive,
                SortingOrder = 2,
            });
        }
        var borda = EstiloGameplay.LarguraDoBraco * 0.5f + 0.2f;
        jogo.indicador1 = Um("indicador1", -borda, 4f);
        jogo.indicador2 = Um("indicador2", borda, 4f);
        jogo.indicador3 = Um("indicador3", -borda, 11f);
        jogo.indicador4 = Um("indicador4", borda, 11f);
    }
}
