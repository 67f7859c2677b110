/*
 * Decides a section's lead: intro and outro get fixed phrases, the others cycle through a set of
 * four.
 */
namespace Kordavo.Game.Musicas;

public enum SectionKind
{
    Intro,
    Verse,
    Chorus,
    Bridge,
    Outro,
}
