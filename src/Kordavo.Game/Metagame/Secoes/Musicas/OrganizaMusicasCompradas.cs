using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The owned/locked filter of the songs list: all songs, unlocked songs only, locked songs only.</summary>
public sealed class OrganizaMusicasCompradas : Behaviour
{
    public const int Todas = 1;
    public const int Desbloqueadas = 2;
    public const int Bloqueadas = 3;
    public const float XIcone1 = -35f;
    public const float XIcone2 = 30f;

    public int todas = Todas;
    public OrganizaMusicas? musicas;
    public Node? icone1;
    public Node? icone2;

    /// <summary>The filter's caption under its button (all, unlocked, locked).</summary>
    public Label? legenda;

    /// <summary>The button: the next filter, and the list laid out again.</summary>
    public void Organiza()
    {
        todas = todas switch
        {
            Todas => Desbloqueadas,
            Desbloqueadas => Bloqueadas,
            _ => Todas,
        };
        switch (todas)
        {
            case Desbloqueadas:
                OrganizaMusicas.Icone(icone1, true, 0);
                OrganizaMusicas.Icone(icone2, false, 0);
                break;
            case Bloqueadas:
                OrganizaMusicas.Icone(icone1, false, 0);
                OrganizaMusicas.Icone(icone2, true, 0);
                break;
            default:
                OrganizaMusicas.Icone(icone1, true, XIcone1);
                OrganizaMusicas.Icone(icone2, true, XIcone2);
                break;
        }
        if (legenda != null) legenda.Text = Localization.Get(todas switch
        {
            Desbloqueadas => "desbloqueadas",
            Bloqueadas => "bloqueadas",
            _ => "todas",
        });
        musicas?.Organiza(true);
    }
}
