using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The neck templates, one per stage 0..10: two wooden segments with frets, inlays and bindings that leapfrog,
/// the special overlays that follow them and the four bonus flaps at the sides. Woods, metals and inlays vary by
/// stage, the glow takes the stage's hue.
/// </summary>
public static class BracoGameplay
{
    private const int Trastes = 12;

    public static Node Modelo(int estagio)
    {
        var modelo = Node.CreateTemplate("Braco" + estagio);
        var partes = modelo.AddComponent<VariaveisDeBraco>();
        var cor = EstiloGameplay.CorDoEstagio(estagio);
        var madeira = Primitives.Box(new Vector3(EstiloGameplay.LarguraDoBraco, 0.3f, Gameplay.ComprimentoDoBraco));
        var metal = MetalDoBraco(estagio, cor);
        partes.braco1 = Segmento(modelo, "braco1", estagio, madeira, metal);
        partes.braco2 = Segmento(modelo, "braco2", estagio, madeira, metal);
        var especiais = modelo.AddChild("Especiais");
        especiais.LocalPosition = new Vector3(0, 0.045f, 0);
        especiais.LocalEulerAngles = new Vector3(90, 0, 0);
        partes.especial1 = Especial(especiais, "especial1", cor);
        partes.especial2 = Especial(especiais, "especial2", cor);
        // The near pair opens almost straight out at the third level: its blades are shorter, so that open they
        // still end short of the screen's edges like the far pair.
        partes.bonus1 = Aba(modelo, "bonus1", -1, 7f, cor, 0.5f);
        partes.bonus2 = Aba(modelo, "bonus2", 1, 7f, cor, 0.5f);
        partes.bonus3 = Aba(modelo, "bonus3", -1, 12.5f, cor, 1f);
        partes.bonus4 = Aba(modelo, "bonus4", 1, 12.5f, cor, 1f);
        return modelo;
    }

    private static Node Segmento(Node modelo, string nome, int estagio, Mesh madeira, Mesh metal)
    {
        var seg = modelo.AddChild(nome);
        var corpo = seg.AddChild("Madeira");
        corpo.LocalPosition = new Vector3(0, -0.15f, Gameplay.ComprimentoDoBraco * 0.5f - EstiloGameplay.SobraPerto);
        corpo.AddComponent(new MeshRenderer
        {
            Mesh = madeira,
            Material = new Material(Color.white) { TextureName = SpritesGameplay.Madeira(EstiloGameplay.MadeiraDoEstagio(estagio)), TextureScale = new Vector2(1, 3) },
        });
        var trastes = seg.AddChild("Trastes");
        trastes.LocalPosition = corpo.LocalPosition;
        trastes.AddComponent(new MeshRenderer { Mesh = metal, Material = new Material(Color.white) });
        return seg;
    }

    // Fret bars across the segment, inlays between some of them, bindings along the edges; one mesh.
    private static Mesh MetalDoBraco(int estagio, Color cor)
    {
        var b = new MeshBuilder();
        var comprimento = Gameplay.ComprimentoDoBraco;
        var espaco = comprimento / Trastes;
        var dourado = estagio is 6 or 10 or 0;
        var traste = Primitives.RoundedBox(new Vector3(EstiloGameplay.LarguraDoBraco - 0.12f, 0.07f, 0.09f), 0.03f, 2, dourado ? Color.Hex("E8C66A") : Color.Hex("C9CCD6"));
        // Mother-of-pearl, a little of the stage's hue in it on every other stage.
        var perola = estagio % 2 == 0 ? Color.Hex("CFC8B8") : Color.Lerp(Color.Hex("B8B0A8"), cor, 0.3f);
        var bloco = estagio % 3 == 1;
        var marca = bloco
            ? Primitives.RoundedBox(new Vector3(1.1f, 0.02f, 0.34f), 0.05f, 2, perola)
            : Primitives.Cylinder(0.13f, 0.02f, 20, true, perola);
        var filete = Primitives.Box(new Vector3(0.08f, 0.31f, comprimento), Color.Lerp(Color.Hex("D9C7A0"), cor, 0.25f));
        for (var i = 0; i < Trastes; i++)
        {
            var z = -comprimento * 0.5f + espaco * i;
            b.Append(traste, new Vector3(0, 0.16f, z));
            var tipo = i switch { 2 or 4 or 6 or 8 => 1, 11 => 2, _ => 0 };
            if (tipo == 1) b.Append(marca, new Vector3(0, 0.155f, z + espaco * 0.5f));
            if (tipo == 2)
            {
                b.Append(marca, new Vector3(bloco ? -0.9f : -1f, 0.155f, z + espaco * 0.5f));
                b.Append(marca, new Vector3(bloco ? 0.9f : 1f, 0.155f, z + espaco * 0.5f));
            }
        }
        b.Append(filete, new Vector3(-EstiloGameplay.LarguraDoBraco * 0.5f, 0, 0));
        b.Append(filete, new Vector3(EstiloGameplay.LarguraDoBraco * 0.5f, 0, 0));
        return b.ToMesh("Trastes");
    }

    // Lies on the neck (its parent turns local y onto the highway); as long as a segment, from the same start.
    private static Node Especial(Node pai, string nome, Color cor)
    {
        var no = pai.AddChild(nome);
        var render = no.AddComponent(new SpriteRenderer
        {
            SpriteName = SpritesGameplay.Especial,
            Size = new Vector2(EstiloGameplay.LarguraDoBraco, Gameplay.ComprimentoDoBraco),
            Pivot = new Vector2(0.5f, EstiloGameplay.SobraPerto / Gameplay.ComprimentoDoBraco),
            Color = cor.WithAlpha(0f),
            Blend = BlendMode.Additive,
            SortingOrder = 1,
        });
        no.AddComponent(new BrilhoEspecial { render = render });
        return no;
    }

    // A flap hinged on the neck's edge; its blade (2.4 long at full size) points outwards along local x, so turning
    // it about y folds it.
    private static Node Aba(Node modelo, string nome, int lado, float z, Color cor, float tamanho)
    {
        var aba = modelo.AddChild(nome);
        aba.LocalPosition = new Vector3(lado * (EstiloGameplay.LarguraDoBraco * 0.5f + 0.05f), 0.02f, z);
        var lamina = aba.AddChild("Lamina");
        lamina.LocalPosition = new Vector3(lado * 1.2f * tamanho, 0, 0);
        lamina.LocalEulerAngles = new Vector3(90, 0, -lado * 90);
        lamina.AddComponent(new SpriteRenderer
        {
            SpriteName = SpritesGameplay.Asa,
            Size = new Vector2(0.8f, 2.4f) * tamanho,
            Color = Color.Lerp(cor, Color.white, 0.2f).WithAlpha(0.85f),
            Blend = BlendMode.Additive,
            SortingOrder = 2,
        });
        return aba;
    }
}
