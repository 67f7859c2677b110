using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game.Tests.Gameplay;

/// <summary>Stands in for the match opening and records what the match hands back.</summary>
internal sealed class AberturaEspia : IAberturaGP
{
    public int qualMusicaEscolhida { get; set; } = PartidaDeTeste.Musica;

    public Vector3 posHP { get; set; } = new(-150, 0, 0);

    public Node? guitarraCima => null;

    public List<int> Resultados { get; } = new();

    public void RetiraUI(int resultado) => Resultados.Add(resultado);
}
