/*
 * Resolves a guitar id to a complete EstiloGuitarra, the set of choices that the model code reads.
 * De looks the id up in the catalogue, or makes up the inputs from remainders when there is no
 * entry, and both paths end in Monta. Monta starts from the family's usual headstock, bridge and
 * pickguard, lets words in the detail override them, and only then picks the neck wood, which
 * depends on the final headstock.
 */
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// Reads a catalogue entry's look (shape family, pickups, paint, one detail) into the builder's style. What the
/// catalogue leaves open (headstock, bridge, woods, hardware) follows the family, the variant and the style.
/// </summary>
public static class LeituraEstilo
{
    /// <summary>
    /// MontaBraco picks its inlay colour from the fretboard's brightness, so changing a fretboard
    /// wood here can flip the inlays between light and dark.
    /// </summary>
    private static readonly Color Cromo = Color.Hex("C9D1DE");
    private static readonly Color FerragemPreta = Color.Hex("2E2A38");
    private static readonly Color Ouro = Color.Hex("EDBE4E");
    private static readonly Color Cobre = Color.Hex("D9804A");
    private static readonly Color Jacaranda = Color.Hex("5A3322");
    private static readonly Color Ebano = Color.Hex("251C2A");
    private static readonly Color Maple = Color.Hex("EBC98F");
    private static readonly Color Mogno = Color.Hex("8C4B2B");
    private static readonly Color Creme = Color.Hex("F2E4BE");
    private static readonly Color Branco = Color.Hex("F6F4EE");
    private static readonly Color Preto = Color.Hex("1E1A26");

    /// <summary>
    /// Indexed by the id's remainder by 9 in De, so its length must stay equal to that divisor, and
    /// a reorder changes the look of ids outside the catalogue.
    /// </summary>
    private static readonly FormaCorpo[] FormasPorResto =
    {
        FormaCorpo.SingleCut, FormaCorpo.DoubleCut, FormaCorpo.Superstrat, FormaCorpo.Offset, FormaCorpo.V,
        FormaCorpo.Estrela, FormaCorpo.Oca, FormaCorpo.Headless, FormaCorpo.Baixo,
    };

    /// <summary>The style of a catalogue id; an id the catalogue lacks still gets a look made from the number.</summary>
    public static EstiloGuitarra De(int id)
    {
        var dados = CatalogoGuitarras.Guitarra(id);
        if (dados == null)
        {
            // Adding 9 before the second remainder keeps the index in 0 to 8 for negative ids: -1
            // % 9 is -1, which becomes 8, the bass.
            var forma = FormasPorResto[((id % 9) + 9) % 9];
            // For id 20 the shape is index 2 (Superstrat), the variant 20 / 9 = 2 and the style
            // value 20 % 3 = 2. Since 9 is a multiple of 3, a given shape gets the same style
            // value whatever the id.
            return Monta(id, forma, Math.Abs(id / 9) % 5, (VariaveisGuitarras.Tipo)(((id % 3) + 3) % 3), VariaveisGuitarras.Raridade.Comum, false, "HH", "solid gloss", "");
        }
        var v = dados.visual;
        var formaDados = Forma(v.forma);
        // The variant is the number of same-shape entries with a lower id, so the first of a shape
        // gets 0. Shapes are compared after Forma, so "star" and "explorer" share one count.
        // Inserting an entry raises the variant of later ones in its family and can change their
        // headstock, bridge and pickguard.
        var variante = CatalogoGuitarras.Todas.Count(g => g.id < id && Forma(g.visual.forma) == formaDados);
        return Monta(id, formaDados, variante, dados.tipo, dados.raridade, dados.custom, v.captadores, v.acabamento, v.detalhe);
    }

    /// <summary>
    /// Trimmed and lowered before an exact match; an unknown name becomes a double-cut and is
    /// counted among them in De.
    /// </summary>
    public static FormaCorpo Forma(string texto) => texto.Trim().ToLowerInvariant() switch
    {
        "single-cut" => FormaCorpo.SingleCut,
        "double-cut" => FormaCorpo.DoubleCut,
        "offset" => FormaCorpo.Offset,
        "v" => FormaCorpo.V,
        "star" or "explorer" => FormaCorpo.Estrela,
        "superstrat" => FormaCorpo.Superstrat,
        "hollow" => FormaCorpo.Oca,
        "headless" => FormaCorpo.Headless,
        "bass-like" or "bass" => FormaCorpo.Baixo,
        _ => FormaCorpo.DoubleCut,
    };

    /// <summary>
    /// The whole text must match, so "flame" alone is not "flame top"; unlisted text, such as the
    /// "solid gloss" De passes, gives the gloss paint.
    /// </summary>
    public static TipoPintura Pintura(string texto) => texto.Trim().ToLowerInvariant() switch
    {
        "sunburst" => TipoPintura.Sunburst,
        "satin" => TipoPintura.Acetinada,
        "metallic" => TipoPintura.Metalica,
        "sparkle" => TipoPintura.Glitter,
        "natural wood" => TipoPintura.Madeira,
        "neon" => TipoPintura.Neon,
        "crackle" => TipoPintura.Craquelada,
        "carbon" => TipoPintura.Carbono,
        "flame top" => TipoPintura.Flame,
        "pearl" => TipoPintura.Perola,
        "scales" => TipoPintura.Escamas,
        "galaxy" => TipoPintura.Galaxia,
        "gold leaf" => TipoPintura.FolhaDeOuro,
        "chrome" => TipoPintura.Cromo,
        _ => TipoPintura.Brilhante,
    };

    /// <summary>Pickup letters from the bridge: "HSS" is a humbucker at the bridge and two single coils; "P90-P90" two wide singles.</summary>
    public static List<TipoCaptador> Captadores(string texto)
    {
        var t = texto.Trim().ToUpperInvariant().Replace("-ACTIVE", "");
        var lista = new List<TipoCaptador>();
        if (t.Contains("P90"))
        {
            // The search resumes past the three letters of each hit; at the end of the text that
            // start equals the length, which IndexOf accepts and answers with -1. "P90-P90" hits
            // at 0 and 4. Letters beside a P90 are not read, so "HP90" gives one P90.
            for (var i = t.IndexOf("P90", StringComparison.Ordinal); i >= 0; i = t.IndexOf("P90", i + 3, StringComparison.Ordinal)) lista.Add(TipoCaptador.P90);
            return lista;
        }
        foreach (var c in t)
        {
            if (c == 'H') lista.Add(TipoCaptador.Humbucker);
            else if (c == 'S') lista.Add(TipoCaptador.Simples);
        }
        // Text without a known letter still yields one humbucker, so the list is not empty.
        if (lista.Count == 0) lista.Add(TipoCaptador.Humbucker);
        // Keeps the three nearest the bridge: "HSSH" gives H, S, S. The P90 branch returns earlier
        // and has no such cap.
        return lista.Take(3).ToList();
    }

    private static EstiloGuitarra Monta(int id, FormaCorpo forma, int variante, VariaveisGuitarras.Tipo tipo, VariaveisGuitarras.Raridade raridade, bool custom, string captadores, string acabamento, string detalhe)
    {
        var d = detalhe.ToLowerInvariant();
        var pintura = Pintura(acabamento);
        var (cabeca, ponte, escudo) = PadraoDaFamilia(forma, variante);
        var decoracoes = LeituraDetalhe.Decoracoes(d, forma, variante);
        if (pintura == TipoPintura.FolhaDeOuro) decoracoes |= Decoracao.FolhaDeOuro;
        // Read from the raw text without regard to case, since Captadores drops the "-active" part
        // and returns only pickup kinds.
        if (captadores.Contains("active", StringComparison.OrdinalIgnoreCase)) decoracoes |= Decoracao.CaptadoresAtivos;
        if (d.Contains("throne headstock")) cabeca = TipoCabeca.Trono;
        // Comes after the throne test, so the skull wins when both are named.
        if (d.Contains("skull headstock")) cabeca = TipoCabeca.Caveira;
        // A Floyd from the family stays; another bridge gives way to the word "tremolo", which
        // also sets the arm flag in Decoracoes.
        if (d.Contains("tremolo") && ponte != TipoPonte.Floyd) ponte = TipoPonte.Tremolo;
        var pesado = tipo == VariaveisGuitarras.Tipo.Heavy;
        var lendaria = raridade == VariaveisGuitarras.Raridade.Lendaria;
        // Named hardware beats the rarity rules. Without it a legendary Heavy is black, other
        // legendaries gold, a Rara Heavy black and the rest chrome.
        var ferragem = d.Contains("gold hardware") ? Ouro
            : d.Contains("copper hardware") ? Cobre
            : d.Contains("black hardware") ? FerragemPreta
            : lendaria ? (pesado ? FerragemPreta : Ouro)
            : pesado && raridade == VariaveisGuitarras.Raridade.Rara ? FerragemPreta
            : Cromo;
        // Ebony for Heavy or legendary comes first, so the odd-id maple reaches only Pop guitars
        // that are not legendary.
        var escala = pesado || lendaria ? Ebano : tipo == VariaveisGuitarras.Tipo.Pop && id % 2 == 1 ? Maple : Jacaranda;
        // Uses the headstock after the overrides, so a Rock guitar whose 3+3 head became a throne
        // or skull does not get mahogany.
        var braco = cabeca == TipoCabeca.TresMaisTres && tipo == VariaveisGuitarras.Tipo.Rock ? Mogno : Color.Hex("D9A86A");
        var lista = Captadores(captadores);
        // A pickguard named in the text beats the family default, which fills in only for null.
        // Superstrat, V and Estrela have a painted headstock even with a skull; custom adds it to
        // other shapes unless the head is a skull. Legendary knobs copy the hardware colour.
        return new EstiloGuitarra
        {
            Id = id,
            Forma = forma,
            Variante = variante,
            Tipo = tipo,
            Raridade = raridade,
            Custom = custom,
            Captadores = lista,
            Ponte = ponte,
            Cabeca = cabeca,
            Pintura = pintura,
            Marcacao = LeituraDetalhe.Marcacao(d, tipo, raridade, forma),
            Escudo = LeituraDetalhe.EscudoDoDetalhe(d) ?? escudo,
            Friso = LeituraDetalhe.Friso(d, forma, raridade),
            Decoracoes = decoracoes,
            Cordas = forma == FormaCorpo.Baixo ? 4 : 6,
            CabecaPintada = forma is FormaCorpo.Superstrat or FormaCorpo.V or FormaCorpo.Estrela || (custom && cabeca != TipoCabeca.Caveira),
            Ferragem = ferragem,
            Escala = escala,
            Braco = braco,
            CorCaptador = CorCaptador(tipo, lista),
            CorBotao = lendaria ? ferragem : tipo switch
            {
                VariaveisGuitarras.Tipo.Pop => Creme,
                VariaveisGuitarras.Tipo.Rock => Color.Hex("D99A3C"),
                _ => Preto,
            },
            CorBrilho = d.Contains("ember") ? Color.Hex("FF7A1A")
                : d.Contains("lightning") ? Color.Hex("FFE54F")
                : d.Contains("halo") ? Color.Hex("9FF0FF")
                : tipo switch
                {
                    VariaveisGuitarras.Tipo.Pop => Color.Hex("6FF3FF"),
                    VariaveisGuitarras.Tipo.Rock => Color.Hex("FFB347"),
                    _ => Color.Hex("8CFF4F"),
                },
        };
    }

    /// <summary>
    /// One colour serves the whole set, so a single matching pickup decides: Pop "HSS" is white,
    /// Pop "HH" cream.
    /// </summary>
    private static Color CorCaptador(VariaveisGuitarras.Tipo tipo, List<TipoCaptador> lista) => tipo switch
    {
        VariaveisGuitarras.Tipo.Pop => lista.Contains(TipoCaptador.Simples) ? Branco : Creme,
        VariaveisGuitarras.Tipo.Rock => lista.Contains(TipoCaptador.P90) ? Creme : Preto,
        _ => Preto,
    };

    // Headstock, bridge and pickguard a family usually has; the variant picks among its members.
    private static (TipoCabeca, TipoPonte, TipoEscudo) PadraoDaFamilia(FormaCorpo forma, int v) => forma switch
    {
        FormaCorpo.SingleCut => v switch
        {
            0 => (TipoCabeca.TresMaisTres, TipoPonte.Fixa, TipoEscudo.Preto),
            3 => (TipoCabeca.SeisEmLinha, TipoPonte.Tele, TipoEscudo.Preto),
            _ => (TipoCabeca.TresMaisTres, TipoPonte.TuneOMatic, TipoEscudo.Creme),
        },
        FormaCorpo.DoubleCut => (v % 5) switch
        {
            0 => (TipoCabeca.SeisEmLinha, TipoPonte.Tremolo, TipoEscudo.Branco),
            1 => (TipoCabeca.TresMaisTres, TipoPonte.TuneOMatic, TipoEscudo.Nenhum),
            2 => (TipoCabeca.SeisEmLinha, TipoPonte.Tremolo, TipoEscudo.Branco),
            3 => (TipoCabeca.TresMaisTres, TipoPonte.TuneOMatic, TipoEscudo.Preto),
            _ => (TipoCabeca.TresMaisTres, TipoPonte.Tremolo, TipoEscudo.Nenhum),
        },
        FormaCorpo.Offset => v % 5 == 3
            ? (TipoCabeca.SeisInvertida, TipoPonte.TuneOMatic, TipoEscudo.Branco)
            : (TipoCabeca.SeisEmLinha, TipoPonte.Tremolo, TipoEscudo.Branco),
        FormaCorpo.V => (v % 4) switch
        {
            0 => (TipoCabeca.Pontuda, TipoPonte.TuneOMatic, TipoEscudo.Preto),
            1 => (TipoCabeca.PontudaInvertida, TipoPonte.Floyd, TipoEscudo.Nenhum),
            2 => (TipoCabeca.Pontuda, TipoPonte.TuneOMatic, TipoEscudo.Nenhum),
            _ => (TipoCabeca.PontudaInvertida, TipoPonte.Floyd, TipoEscudo.Nenhum),
        },
        FormaCorpo.Estrela => (v % 4) switch
        {
            0 => (TipoCabeca.SeisInvertida, TipoPonte.TuneOMatic, TipoEscudo.Branco),
            1 => (TipoCabeca.PontudaInvertida, TipoPonte.Floyd, TipoEscudo.Nenhum),
            2 => (TipoCabeca.Pontuda, TipoPonte.TuneOMatic, TipoEscudo.Nenhum),
            _ => (TipoCabeca.PontudaInvertida, TipoPonte.Floyd, TipoEscudo.Nenhum),
        },
        FormaCorpo.Superstrat => (v % 5) switch
        {
            0 => (TipoCabeca.Pontuda, TipoPonte.Floyd, TipoEscudo.Nenhum),
            1 => (TipoCabeca.SeisEmLinha, TipoPonte.Tremolo, TipoEscudo.Branco),
            2 => (TipoCabeca.PontudaInvertida, TipoPonte.Floyd, TipoEscudo.Nenhum),
            3 => (TipoCabeca.Pontuda, TipoPonte.Floyd, TipoEscudo.Nenhum),
            _ => (TipoCabeca.PontudaInvertida, TipoPonte.Fixa, TipoEscudo.Nenhum),
        },
        FormaCorpo.Oca => (TipoCabeca.TresMaisTres, v % 4 == 0 ? TipoPonte.TuneOMatic : TipoPonte.Trapezio, v % 2 == 0 ? TipoEscudo.Preto : TipoEscudo.Tartaruga),
        FormaCorpo.Headless => (TipoCabeca.SemCabeca, TipoPonte.SemCabeca, TipoEscudo.Nenhum),
        _ => (TipoCabeca.DoisMaisDois, TipoPonte.Baixo, v % 2 == 0 ? TipoEscudo.Tartaruga : TipoEscudo.Nenhum),
    };
}
