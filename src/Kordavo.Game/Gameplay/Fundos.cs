/*
 * Picks one sprite name at random in Start, from the garage list or from the list DoEstagio gives
 * for the saved stage, so the lists must be filled before then.
 */
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>Picks the stage background picture when the scene starts: one of the stage played, or a garage one.</summary>
public sealed class Fundos : Behaviour
{
    public SpriteRenderer render = null!;
    public List<string> spritesGaragem = new();
    public List<string> sprites1 = new();
    public List<string> sprites2 = new();
    public List<string> sprites3 = new();
    public List<string> sprites4 = new();
    public List<string> sprites5 = new();
    public List<string> sprites6 = new();
    public List<string> sprites7 = new();
    public List<string> sprites8 = new();
    public List<string> sprites9 = new();
    public List<string> sprites10 = new();

    protected override void Start()
    {
        // With no VariaveisDeJogo instance the mode counts as Normal, which leads to the stage
        // lists.
        var modo = VariaveisDeJogo.Instance?.modo ?? Modo.Normal;
        var lista = modo is Modo.Evento or Modo.Garagem ? spritesGaragem : DoEstagio(SaveStore.Load("estagioJogado", 1));
        // Stage 11, say, gets null from DoEstagio; the renderer then keeps the sprite it already
        // had, as with an empty list.
        if (lista == null || lista.Count == 0) return;
        render.SpriteName = lista[Random.Range(0, lista.Count)];
    }

    public List<string>? DoEstagio(int estagio) => estagio switch
    {
        1 => sprites1,
        2 => sprites2,
        3 => sprites3,
        4 => sprites4,
        5 => sprites5,
        6 => sprites6,
        7 => sprites7,
        8 => sprites8,
        9 => sprites9,
        10 => sprites10,
        _ => null,
    };
}
