using Kordavo.Engine;

namespace Kordavo.Game.Tests.Judging;

/// <summary>Stands for the out-of-HP screen: counts how often the match opens it.</summary>
public sealed class TelaSemHPFalsa : Behaviour
{
    public int Aberturas;

    protected override void OnEnable() => Aberturas++;
}
