/*
 * Turns the free-text detail of a look into decoration flags and into pickguard, binding and inlay
 * kinds by searching it for English key words. LeituraEstilo.Monta calls these stateless methods
 * with text it has already lowered; the searches are case-sensitive, so "Swirl" would match
 * nothing. Where the text is silent, shape, variant, style and rarity decide, except that the
 * pickguard is left to the caller.
 */
namespace Kordavo.Game;

/// <summary>What the one-line detail of a catalogue look asks for: touches, pickguard, binding and inlays.</summary>
public static class LeituraDetalhe
{
    /// <summary>
    /// Flags add up, so one text can set several. An offset body gets the arm unless variante % 5
    /// is 3, the variant to which LeituraEstilo.PadraoDaFamilia gives a TuneOMatic bridge; keep the
    /// two tests in step.
    /// </summary>
    public static Decoracao Decoracoes(string d, FormaCorpo forma, int variante)
    {
        var r = Decoracao.Nenhuma;
        if (d.Contains("racing stripe")) r |= Decoracao.FaixaDeCorrida;
        if (d.Contains("lightning")) r |= Decoracao.Raio;
        if (d.Contains("swirl")) r |= Decoracao.Espiral;
        if (d.Contains("ember")) r |= Decoracao.Brasas;
        if (d.Contains("sharp horns")) r |= Decoracao.ChifresAfiados;
        if (d.Contains("spiked tail")) r |= Decoracao.CaudaComEspinhos;
        if (d.Contains("bevel")) r |= Decoracao.BordasChanfradas;
        if (d.Contains("worn")) r |= Decoracao.BordasGastas;
        if (d.Contains("long scale")) r |= Decoracao.EscalaLonga;
        if (d.Contains("tremolo")) r |= Decoracao.Alavanca;
        if (forma == FormaCorpo.Oca || d.Contains("f-holes")) r |= Decoracao.Efes;
        // Offsets and strat-like bodies with a tremolo get its arm.
        if (forma == FormaCorpo.Offset && variante % 5 != 3) r |= Decoracao.Alavanca;
        return r;
    }

    /// <summary>
    /// Null means the text names no pickguard, and Monta then keeps the family's. A bare
    /// "pickguard" is white.
    /// </summary>
    public static TipoEscudo? EscudoDoDetalhe(string d)
    {
        if (!d.Contains("pickguard")) return null;
        if (d.Contains("cream")) return TipoEscudo.Creme;
        if (d.Contains("black")) return TipoEscudo.Preto;
        if (d.Contains("tortoise")) return TipoEscudo.Tartaruga;
        if (d.Contains("pearl")) return TipoEscudo.Perola;
        if (d.Contains("mirror")) return TipoEscudo.Espelho;
        if (d.Contains("claw")) return TipoEscudo.Garra;
        if (d.Contains("feather")) return TipoEscudo.Pena;
        return TipoEscudo.Branco;
    }

    public static TipoFriso Friso(string d, FormaCorpo forma, VariaveisGuitarras.Raridade raridade)
    {
        if (d.Contains("prism")) return TipoFriso.Prisma;
        if (d.Contains("halo")) return TipoFriso.Halo;
        if (d.Contains("aged")) return TipoFriso.Envelhecido;
        // Tested before the plain "binding", which this phrase also contains and which would
        // return white.
        if (d.Contains("cream binding")) return TipoFriso.Creme;
        if (d.Contains("binding")) return TipoFriso.Branco;
        // Carved single-cuts and archtops of the rarer kinds come bound.
        if ((forma is FormaCorpo.Oca || forma is FormaCorpo.SingleCut) && raridade != VariaveisGuitarras.Raridade.Comum) return TipoFriso.Creme;
        return TipoFriso.Nenhum;
    }

    /// <summary>
    /// The first matching word wins, so the order of the tests is a priority; style, rarity and
    /// shape count only when none matches.
    /// </summary>
    public static TipoMarcacao Marcacao(string d, VariaveisGuitarras.Tipo tipo, VariaveisGuitarras.Raridade raridade, FormaCorpo forma)
    {
        if (d.Contains("glow")) return TipoMarcacao.PontosBrilhantes;
        if (d.Contains("wave")) return TipoMarcacao.Ondas;
        if (d.Contains("snake")) return TipoMarcacao.OlhosDeCobra;
        if (d.Contains("bird")) return TipoMarcacao.Passaros;
        if (d.Contains("web")) return TipoMarcacao.Teias;
        if (d.Contains("crest")) return TipoMarcacao.Brasoes;
        if (d.Contains("diamond")) return TipoMarcacao.Diamantes;
        if (d.Contains("tentacle")) return TipoMarcacao.Tentaculos;
        if (d.Contains("moon")) return TipoMarcacao.Luas;
        // The "or" joins the three shapes inside the pattern, so Heavy is required for each of
        // them.
        if (tipo == VariaveisGuitarras.Tipo.Heavy && forma is FormaCorpo.Superstrat or FormaCorpo.V or FormaCorpo.Estrela) return TipoMarcacao.Barbatanas;
        if (tipo == VariaveisGuitarras.Tipo.Rock && raridade != VariaveisGuitarras.Raridade.Comum) return TipoMarcacao.Blocos;
        return TipoMarcacao.Pontos;
    }
}
