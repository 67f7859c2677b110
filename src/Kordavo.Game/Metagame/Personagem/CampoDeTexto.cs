using System.Globalization;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// A one-line text entry with the desktop's conventions: a click focuses it, typing and pasting add text,
/// Backspace removes the last letter, Enter submits and Esc leaves it. A blinking caret shows the focus.
/// </summary>
public sealed class CampoDeTexto : Behaviour, IClickHandler
{
    public const float Piscada = 0.53f;

    public Label? texto;
    public Sprite? moldura;
    public int maximo = 20;
    public string valor = "";
    public bool focado;
    public Color corFocado = Color.white;
    public Color corParado = Color.white.WithAlpha(0.6f);

    /// <summary>Enter: the value as it stands.</summary>
    public event Action<string>? aoEnviar;

    private float inicioDaPiscada;

    protected override void OnEnable()
    {
        focado = false;
        Mostra();
    }

    protected override void OnDisable() => focado = false;

    public void Foca()
    {
        focado = true;
        inicioDaPiscada = Time.unscaledTime;
        Mostra();
    }

    void IClickHandler.OnClick() => Foca();

    public void Define(string novo)
    {
        valor = Limita(Limpa(novo));
        Mostra();
    }

    protected override void Update()
    {
        if (!focado) return;
        // Esc (the back key) leaves the field; the screen behind it takes the key as well.
        if (Input.backPressed)
        {
            focado = false;
            Mostra();
            return;
        }
        var digitado = Input.inputString;
        if (digitado.Length > 0) Aplica(digitado);
        Mostra();
    }

    /// <summary>Applies typed text: letters are added up to the limit, '\b' removes one, '\n' submits.</summary>
    public void Aplica(string digitado)
    {
        foreach (var parte in Partes(digitado))
        {
            switch (parte)
            {
                case "\b":
                    if (valor.Length > 0) valor = valor[..UltimoInicio(valor)];
                    break;
                case "\n":
                case "\r":
                    aoEnviar?.Invoke(valor);
                    break;
                default:
                    valor = Limita(valor + Limpa(parte));
                    break;
            }
        }
        inicioDaPiscada = Time.unscaledTime;
    }

    private void Mostra()
    {
        if (texto == null) return;
        var caret = focado && ((Time.unscaledTime - inicioDaPiscada) % (2 * Piscada)) < Piscada ? "|" : " ";
        texto.Text = focado ? valor + caret : valor;
        if (moldura != null) moldura.Color = focado ? corFocado : corParado;
    }

    // Whole letters (a base with its marks), so a backspace never leaves half a letter.
    private static IEnumerable<string> Partes(string s)
    {
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext()) yield return (string)e.Current;
    }

    private static int UltimoInicio(string s)
    {
        var inicio = 0;
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext()) inicio = e.ElementIndex;
        return inicio;
    }

    // Names are one line of visible text: control characters and colour markup brackets are dropped.
    private static string Limpa(string s) => new(s.Where(c => !char.IsControl(c) && c != '[' && c != ']').ToArray());

    private string Limita(string s) => new StringInfo(s).LengthInTextElements <= maximo ? s : new StringInfo(s).SubstringByTextElements(0, maximo);
}
