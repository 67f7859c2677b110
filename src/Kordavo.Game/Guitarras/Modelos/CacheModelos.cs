using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// Guitar meshes are built once per guitar and finish and shared by every model shown (the showcase shows
/// several at once); the body and pickguard are shared by the three finishes of a guitar.
/// </summary>
public static class CacheModelos
{
    private static readonly object Trava = new();
    private static readonly Dictionary<int, (PlanoGuitarra Plano, Mesh Corpo, Mesh? Escudo)> Bases = new();
    private static readonly Dictionary<(int, Acabamento), PecasGuitarra> Pecas = new();

    public static PecasGuitarra De(int id, Acabamento acabamento)
    {
        lock (Trava)
        {
            if (Pecas.TryGetValue((id, acabamento), out var prontas)) return prontas;
            if (!Bases.TryGetValue(id, out var baseGuitarra))
            {
                var plano = new PlanoGuitarra(LeituraEstilo.De(id));
                var (corpo, escudo) = MontaGuitarra.Base(plano);
                baseGuitarra = (plano, corpo, escudo);
                Bases[id] = baseGuitarra;
            }
            var (detalhes, brilho) = MontaGuitarra.Detalhes(baseGuitarra.Plano, acabamento);
            var malhas = new List<Mesh> { baseGuitarra.Corpo, detalhes };
            if (baseGuitarra.Escudo != null) malhas.Add(baseGuitarra.Escudo);
            if (brilho != null) malhas.Add(brilho);
            var (min, max) = MontaGuitarra.Limites(malhas);
            var pecas = new PecasGuitarra
            {
                Estilo = baseGuitarra.Plano.Estilo,
                Acabamento = acabamento,
                Corpo = baseGuitarra.Corpo,
                Detalhes = detalhes,
                Escudo = baseGuitarra.Escudo,
                Brilho = brilho,
                ContornoCorpo = baseGuitarra.Plano.Corpo.Contorno.Select(q => q * PecasGuitarra.Escala).ToList(),
                Min = min,
                Max = max,
            };
            Pecas[(id, acabamento)] = pecas;
            return pecas;
        }
    }

    /// <summary>Forgets every mesh (the next request builds again).</summary>
    public static void Limpa()
    {
        lock (Trava)
        {
            Bases.Clear();
            Pecas.Clear();
        }
    }
}
