using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>What the match takes from the match opening and hands back to it when it ends.</summary>
public interface IAberturaGP
{
    /// <summary>Song number picked (101..103 are the tutorial songs).</summary>
    int qualMusicaEscolhida { get; }

    /// <summary>Rest position of the HP icon, recorded by the opening.</summary>
    Vector3 posHP { get; }

    /// <summary>The guitar shown above the neck during the match.</summary>
    Node? guitarraCima { get; }

    /// <summary>Slides the HUD out and opens the result screen for a result code (0 lost, 1 won, 2 garage, 3 event).</summary>
    void RetiraUI(int resultado);
}
