namespace Kordavo.Game.Musicas;

/// <summary>
/// Gives every section its lead phrases and register. Verses share one set of phrases and choruses another,
/// so the chorus melody comes back each time like a hook.
/// </summary>
internal static class LeadWriter
{
    private static readonly LeadPhrase Final = new([new PhraseEvent(0, 0, 0, 0b0101, 0b0111, 4f)]);

    public static void Write(SongArrangement a, GenreStyle style)
    {
        var rng = new SongRandom(a.Number, "lead");
        var shift = rng.Range(-2, 2);
        var gentle = a.IsTutorial || a.Loops;
        var hold = a.Bpm > 150 ? 4 : 2;
        var verse = Set(new PhraseWriter(new SongRandom(a.Number, "lead-verse"), hold), gentle ? PhraseMood.Gentle : PhraseMood.Verse, false);
        var chorus = Set(new PhraseWriter(new SongRandom(a.Number, "lead-chorus"), hold), gentle ? PhraseMood.Gentle : PhraseMood.Chorus, true);
        var solo = a.Sections.Any(s => s.Solo);
        var bridge = Set(new PhraseWriter(new SongRandom(a.Number, "lead-bridge"), hold), solo ? PhraseMood.Solo : PhraseMood.Breakdown, solo);
        var intro = new PhraseWriter(new SongRandom(a.Number, "lead-intro"), hold).Write(PhraseMood.Gentle, true);

        foreach (var s in a.Sections)
        {
            s.LeadCenter = style.LeadCenter + shift + s.Kind switch { SectionKind.Chorus => 5, SectionKind.Bridge => 3, _ => 0 };
            s.WideRegister = s.Solo || (s.Kind == SectionKind.Chorus && rng.Chance(0.3));
            s.Phrases = new LeadPhrase?[s.Bars / 2];
            switch (s.Kind)
            {
                case SectionKind.Intro:
                    // The count-in runs over the first bars (three when it counts at half tempo); the tutorial's
                    // first lesson note comes with the verse.
                    s.LeadFromBar = a.Bpm > 160 ? 3 : 2;
                    if (!a.IsTutorial) s.Phrases[1] = intro;
                    break;
                case SectionKind.Outro:
                    s.Phrases[0] = chorus[0];
                    s.Phrases[1] = Final;
                    break;
                default:
                    var set = s.Kind switch { SectionKind.Verse => verse, SectionKind.Chorus => chorus, _ => bridge };
                    for (var i = 0; i < s.Phrases.Length; i++) s.Phrases[i] = set[i % set.Length];
                    break;
            }
        }
    }

    /// <summary>Four phrases: a theme, its answer, the theme again and a held ending.</summary>
    private static LeadPhrase[] Set(PhraseWriter w, PhraseMood mood, bool contrasting)
    {
        var a = w.Write(mood, false);
        var b = contrasting ? w.Write(mood, false) : w.Write(mood, false, a, 4);
        var end = w.Write(mood, true, contrasting ? b : a, 4);
        return [a, b, a, end];
    }
}
