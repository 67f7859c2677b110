namespace Kordavo.Game.Musicas;

/// <summary>Two bars of lead: the notes the chart is made of, in slot order.</summary>
public sealed class LeadPhrase
{
    public LeadPhrase(IReadOnlyList<PhraseEvent> events) => Events = events;

    public IReadOnlyList<PhraseEvent> Events { get; }
}
