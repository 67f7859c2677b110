using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Menu;

/// <summary>A screen of a later part of the menu, shown or not, that records what the back key asked of it.</summary>
public sealed class TelaFalsa(string nome, List<string> registro) : ITelaVoltavel
{
    public bool Mostrada { get; set; }

    public void Voltar() => registro.Add(nome);
}
