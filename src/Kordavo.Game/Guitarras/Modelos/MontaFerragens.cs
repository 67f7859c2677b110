/*
 * Models the metal and plastic fitted to the guitar's top, adding each part to the caller's mesh
 * at positions read from the plan. Captadores, Ponte and Controles are separate entry points that
 * keep no state between them, so they do not depend on each other's order. Depth runs along z with
 * smaller values nearer the viewer, so a part standing on the wood spans from ZTopo down towards
 * ZCordas. Ponte also returns a y position behind the bridge line, which the caller needs to end
 * the strings.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The hardware on the body: pickups, bridge and tailpiece, knobs, the pickup switch, a tremolo arm.</summary>
public static class MontaFerragens
{
    private static readonly Color Bobina = Color.Hex("1A1620");
    private static readonly Color Moldura = Color.Hex("14111A");

    public static void Captadores(MeshBuilder b, MeshBuilder brilho, PlanoGuitarra p, PaletaFerragem paleta)
    {
        var e = p.Estilo;
        // Pickup faces stop 0.6 behind the strings. Raising the strings in the plan therefore
        // makes every pickup deeper, since its back stays on the top.
        var frente = p.ZCordas + 0.6f;
        var ativo = e.Tem(Decoracao.CaptadoresAtivos);
        // Rock's rarer humbuckers wear metal covers; the rest show their coils.
        var tampa = e.Tipo == VariaveisGuitarras.Tipo.Rock && e.Raridade != VariaveisGuitarras.Raridade.Comum;
        foreach (var (tipo, centro, angulo) in p.Captadores)
        {
            var t = PlanoGuitarra.Tamanho(tipo);
            var alto = p.ZTopo - frente;
            var meioZ = (p.ZTopo + frente) * 0.5f;
            // Each pickup is built around the origin, then turned, then moved. System.Numerics
            // applies the left matrix first; swapping the two would swing the pickup around the
            // guitar's origin.
            var giro = Matrix4x4.CreateRotationZ(angulo * MathF.PI / 180f) * Matrix4x4.CreateTranslation(new Vector3(centro, 0));
            var local = new MeshBuilder();
            switch (tipo)
            {
                case TipoCaptador.Humbucker:
                    // The frame's back meets the top, while its front stays 0.7 behind the
                    // pickup's face so the coils or cover stand out of it.
                    local.Caixa(new Vector3(0, 0, meioZ + 0.35f), new Vector3(t.X + 1.2f, t.Y + 1.2f, alto - 0.7f), Moldura);
                    // Active pickups win over the metal cover, so a rarer rock guitar with that
                    // decoration still takes the coil branch below.
                    if (tampa && !ativo)
                    {
                        local.Caixa(new Vector3(0, 0, meioZ), new Vector3(t.X, t.Y, alto), paleta.Metal, 0.35f);
                        Polos(local, t.Y * 0.22f, frente - 0.02f, 0.32f, Cores.Tom(paleta.Metal, 0.75f));
                        break;
                    }
                    var capa = ativo ? Bobina : paleta.Capa;
                    // Two coils, each half the pickup's height less 0.1, leave a thin groove
                    // between them. At a height of 4 they span 0.05 to 1.95 on either side of the
                    // middle.
                    local.Caixa(new Vector3(0, t.Y * 0.25f, meioZ), new Vector3(t.X, t.Y * 0.5f - 0.1f, alto), capa, 0.3f);
                    local.Caixa(new Vector3(0, -t.Y * 0.25f, meioZ), new Vector3(t.X, t.Y * 0.5f - 0.1f, alto), ativo ? capa : Cores.Tom(capa, 0.92f), 0.3f);
                    if (ativo)
                    {
                        brilho.Plano(Retangulo(Vector2.Zero, 1.6f, 0.35f), frente - 0.03f, e.CorBrilho);
                        break;
                    }
                    Polos(local, t.Y * 0.25f, frente - 0.02f, 0.36f, paleta.Metal);
                    Polos(local, -t.Y * 0.25f, frente - 0.02f, 0.26f, Cores.Tom(paleta.Metal, 0.8f));
                    break;
                case TipoCaptador.P90:
                    local.Caixa(new Vector3(0, 0, meioZ), new Vector3(t.X, t.Y, alto), paleta.Capa, 0.45f);
                    Polos(local, 0, frente - 0.02f, 0.36f, paleta.Metal);
                    break;
                default:
                    local.Caixa(new Vector3(0, 0, meioZ), new Vector3(t.X, t.Y, alto), paleta.Capa, 0.5f);
                    Polos(local, 0, frente - 0.02f, 0.34f, Cores.Tom(paleta.Metal, 0.9f));
                    break;
            }
            b.Append(local.ToMesh("Captador"), giro);
        }
    }

    private static void Polos(MeshBuilder b, float y, float z, float raio, Color cor)
    {
        // Six poles 1.04 apart run from -2.6 to 2.6, centred on the pickup's own origin, so the
        // caller's turn and move carry them along.
        for (var i = 0; i < 6; i++) b.Disco(new Vector2(-2.6f + 1.04f * i, y), raio, z, cor, 6);
    }

    /// <summary>
    /// Both sizes are half-extents: 0.45 and 1.5 give a rectangle 0.9 wide and 3 tall.
    /// </summary>
    private static List<Vector2> Retangulo(Vector2 c, float a, float h) =>
        new() { c + new Vector2(-a, -h), c + new Vector2(a, -h), c + new Vector2(a, h), c + new Vector2(-a, h) };

    /// <summary>The bridge and what holds the strings behind it; answers the height the strings are anchored at.</summary>
    public static float Ponte(MeshBuilder b, PlanoGuitarra p, PaletaFerragem paleta)
    {
        var e = p.Estilo;
        var y = p.YPonte;
        var topo = p.ZTopo;
        var cordas = p.ZCordas;
        var metal = paleta.Metal;
        var escuro = Cores.Tom(metal, 0.72f);
        // The full string spread plus 0.9 on each side; the plates and bars below add their own
        // margins to it.
        var largura = p.MeioCordasPonte * 2 + 1.8f;
        switch (e.Ponte)
        {
            case TipoPonte.TuneOMatic:
            case TipoPonte.Trapezio:
                Suporte(b, y, topo, cordas + 0.2f, largura, metal);
                Selas(b, p, y, cordas + 0.15f, 0.9f, escuro);
                // Both types share the posts and saddles and differ only in the tail: a trapeze
                // returns its own anchor, otherwise a stop bar 4.2 behind the bridge holds the
                // strings.
                if (e.Ponte == TipoPonte.Trapezio) return Trapezio(b, p, metal);
                // The bar reaches from the top to 0.6 behind the strings, hence the 0.6 in both
                // its centre and its depth.
                b.Caixa(new Vector3(0, y - 4.2f, (topo + cordas + 0.6f) * 0.5f), new Vector3(largura + 0.6f, 1.5f, topo - cordas - 0.6f), metal, 0.5f);
                return y - 4.2f;
            // The guard limits the wraparound bar to these two body shapes. A fixed bridge on any
            // other body falls through to the plain plate in the default case.
            case TipoPonte.Fixa when e.Forma is FormaCorpo.SingleCut or FormaCorpo.DoubleCut:
                // A wraparound bar: the strings come over it from behind.
                b.Caixa(new Vector3(0, y, (topo + cordas) * 0.5f), new Vector3(largura + 0.8f, 1.8f, topo - cordas), metal, 0.55f);
                return y - 0.6f;
            case TipoPonte.Tele:
                b.Caixa(new Vector3(0, y + 0.8f, topo - 0.2f), new Vector3(largura + 2.2f, 8.6f, 0.4f), metal);
                // Three barrels instead of one saddle per string, set at x = -1.7, 0 and 1.7 and
                // independent of the string count.
                for (var i = 0; i < 3; i++) b.CilindroX(new Vector3(-1.7f + 1.7f * i, y, cordas + 0.55f), 0.5f, 1.5f, escuro, 8);
                return y - 2.6f;
            case TipoPonte.SemCabeca:
                b.Caixa(new Vector3(0, y - 1.8f, (topo + cordas) * 0.5f), new Vector3(largura + 1.6f, 4.6f, topo - cordas), metal, 0.5f);
                // One tuner per string behind the block, spread 10% wider than the strings to give
                // the knobs room.
                for (var i = 0; i < p.Estilo.Cordas; i++)
                    b.CilindroY(new Vector3(p.XCordaPonte(i) * 1.1f, y - 4.6f, (topo + cordas) * 0.5f), 0.42f, 1.4f, paleta.Botao, 8);
                return y - 1.4f;
            case TipoPonte.Baixo:
                b.Caixa(new Vector3(0, y - 1.6f, topo - 0.25f), new Vector3(largura + 1.4f, 5.4f, 0.5f), metal);
                Selas(b, p, y - 0.8f, cordas + 0.1f, 2f, escuro);
                return y - 3.6f;
            case TipoPonte.Floyd:
                b.Caixa(new Vector3(0, y - 1.8f, topo - 0.3f), new Vector3(largura + 1.4f, 5.2f, 0.6f), metal);
                Selas(b, p, y - 0.9f, cordas + 0.1f, 2.4f, escuro);
                for (var i = 0; i < 6; i++) b.CilindroZ(new Vector3(p.XCordaPonte(i) * 1.05f, y - 4f, topo - 1.1f), 0.33f, 1.1f, metal, 8);
                Alavanca(b, p, metal, y - 3f);
                // The locking nut at the head.
                b.Caixa(new Vector3(0, p.YNut + 1.1f, p.ZCordas - 0.1f), new Vector3(p.LarguraNut + 0.4f, 1.1f, 0.6f), metal);
                return y - 0.9f;
            case TipoPonte.Tremolo:
                b.Caixa(new Vector3(0, y - 1.9f, topo - 0.2f), new Vector3(largura + 1.8f, 5.4f, 0.4f), metal);
                Selas(b, p, y - 0.8f, cordas + 0.1f, 1.9f, escuro);
                // The shape pattern groups as a whole after the ||, so the arm appears with the
                // decoration on any body, or without it on these two shapes.
                if (e.Tem(Decoracao.Alavanca) || e.Forma is FormaCorpo.DoubleCut or FormaCorpo.Superstrat) Alavanca(b, p, metal, y - 3.4f);
                return y - 1.8f;
            default:
                b.Caixa(new Vector3(0, y - 1.2f, topo - 0.2f), new Vector3(largura + 1f, 3.8f, 0.4f), metal);
                Selas(b, p, y - 0.6f, cordas + 0.1f, 1.5f, escuro);
                return y - 2.6f;
        }
    }

    // The tune-o-matic's bar on two posts.
    private static void Suporte(MeshBuilder b, float y, float topo, float frente, float largura, Color metal)
    {
        // The bar's front lies 1 behind the given front, at strings + 1.2 for Ponte's call. The
        // saddles reach back to strings + 1.25, so they bite 0.05 into the bar and no gap shows.
        b.Caixa(new Vector3(0, y, (topo + frente) * 0.5f + 0.5f), new Vector3(largura, 1.2f, topo - frente - 1f), metal);
        // Posts stand 0.2 beyond the bar's ends and take the full depth, so they rise above the
        // bar.
        foreach (var x in new[] { -largura * 0.5f - 0.2f, largura * 0.5f + 0.2f }) b.CilindroZ(new Vector3(x, y, (topo + frente) * 0.5f), 0.55f, topo - frente, metal, 8);
    }

    // One saddle under each string.
    private static void Selas(MeshBuilder b, PlanoGuitarra p, float y, float frente, float comprido, Color cor)
    {
        // Each saddle fills 80% of the string spacing, so neighbours do not touch: a half-spread
        // of 2.6 with six strings gives 1.04 * 0.8 = 0.832. The floor of 1 avoids dividing by zero
        // with a single string.
        var largo = (p.MeioCordasPonte * 2) / MathF.Max(1, p.Estilo.Cordas - 1) * 0.8f;
        for (var i = 0; i < p.Estilo.Cordas; i++)
            b.Caixa(new Vector3(p.XCordaPonte(i), y, frente + 0.55f), new Vector3(largo, comprido, 1.1f), cor);
    }

    // A trapeze tail from the bridge down to the bottom edge of a hollow body.
    private static float Trapezio(MeshBuilder b, PlanoGuitarra p, Color metal)
    {
        var topoY = p.YPonte - 3.2f;
        // The first cut on the centre line is taken as the body's bottom edge, and the tail ends
        // 1.2 inside it. With no cut, -20 stands in and the tail ends at -18.8.
        var fundo = Contorno.CortesVerticais(p.Corpo.Contorno, 0).DefaultIfEmpty(-20f).First() + 1.2f;
        var forma = new List<Vector2> { new(-3.2f, topoY), new(3.2f, topoY), new(1.1f, fundo), new(-1.1f, fundo) };
        b.Solido(forma, p.ZTopo - 0.9f, 0.45f, 0.15f, metal, 1);
        b.Caixa(new Vector3(0, topoY, p.ZTopo - 1.3f), new Vector3(7.4f, 1f, 0.8f), metal);
        // The crossbar's y doubles as the string anchor that Ponte returns.
        return topoY;
    }

    private static void Alavanca(MeshBuilder b, PlanoGuitarra p, Color metal, float y)
    {
        // The arm starts 1.6 outside the outermost string. Each later point is an offset from the
        // one before, so moving the root moves the whole arm, which rises towards the viewer
        // before it sweeps out and down.
        var raiz = new Vector3(p.MeioCordasPonte + 1.6f, y, p.ZTopo - 0.8f);
        var curva = raiz + new Vector3(0.3f, -0.2f, -1.6f);
        var ponta = curva + new Vector3(3.6f, -4.4f, -0.3f);
        b.Barra(raiz, curva, 0.34f, metal);
        b.Barra(curva, ponta, 0.34f, metal);
        b.Esfera(ponta, 0.55f, Color.Hex("F4F1EA"));
    }

    /// <summary>Knobs (kept clear of the pickups and bridge) and the pickup switch.</summary>
    public static void Controles(MeshBuilder b, PlanoGuitarra p, PaletaFerragem paleta)
    {
        var topo = p.ZTopo;
        foreach (var k in p.Corpo.Botoes)
        {
            // The clearance radius of 1.7 is a little over the drawn 1.65, so a moved knob keeps a
            // sliver of space.
            var q = Afasta(p, k, 1.7f);
            // Centred 0.8 in front of the top with a length of 1.6, the knob stands on the wood.
            // The cap at 1.62 and the pointer at 1.64 each sit 0.02 further forward, which keeps
            // their depths apart.
            b.CilindroZ(new Vector3(q, topo - 0.8f), 1.65f, 1.6f, paleta.Botao, 10);
            b.Disco(q, 1.2f, topo - 1.62f, Cores.Tom(paleta.Botao, 1.25f), 10);
            b.Plano(new List<Vector2> { q + new Vector2(-0.16f, 0.25f), q + new Vector2(0.16f, 0.25f), q + new Vector2(0.16f, 1.15f), q + new Vector2(-0.16f, 1.15f) }, topo - 1.64f, Cores.Tom(paleta.Botao, 0.45f));
        }
        // A body without a switch ends here, so anything added for all guitars belongs above this
        // line.
        if (p.Corpo.Chave is not { } c) return;
        var s = Afasta(p, c, 1.3f);
        // Two kinds of switch: a round plate with a leaning lever, or a dark slot with a small
        // block in it.
        if (p.Corpo.ChaveAlavanca)
        {
            b.Plano(Contorno.Elipse(s, new Vector2(1.5f), 14), topo - 0.05f, Color.Hex("F1E4C2"));
            b.CilindroZ(new Vector3(s, topo - 0.35f), 0.55f, 0.6f, paleta.Metal, 10);
            var ponta = new Vector3(s + new Vector2(0.5f, 0.6f), topo - 2.6f);
            b.Barra(new Vector3(s, topo - 0.5f), ponta, 0.26f, paleta.Metal);
            b.Esfera(ponta, 0.5f, Color.Hex("F4EFE2"));
            return;
        }
        b.Plano(Retangulo(s, 0.45f, 1.5f), topo - 0.05f, Color.Hex("151219"));
        b.Caixa(new Vector3(s, topo - 0.7f), new Vector3(0.7f, 0.55f, 1.2f), Color.Hex("F6F3EA"));
    }

    // A knob may not sit on the pickups or the bridge: it moves sideways off them.
    private static Vector2 Afasta(PlanoGuitarra p, Vector2 q, float raio)
    {
        var livre = 4.6f + raio;
        // Only x changes, and only between 6 behind the bridge and 1 past the fretboard's end. A
        // knob at x = -3 goes to -6.3, and one at exactly 0 goes to the positive side. Vector2 is
        // passed by value, so the plan's own position stays as it was.
        if (MathF.Abs(q.X) < livre && q.Y > p.YPonte - 6f && q.Y < p.YFimEscala + 1f) q.X = q.X < 0 ? -livre : livre;
        return q;
    }
}
