using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// A settings row's value with a minus and a plus button: each click moves it one step within its limits and
/// stores it; the shown value follows the stored one.
/// </summary>
public sealed class Regulador : Behaviour
{
    public Func<int> le = () => 0;
    public Action<int> define = _ => { };
    public Func<int, string> formata = v => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public int passo = 1;
    public int minimo;
    public int maximo = 100;
    public Label? texto;

    private int mostrado = int.MinValue;

    public void Menos() => Move(-passo);

    public void Mais() => Move(passo);

    private void Move(int quanto)
    {
        define(Math.Clamp(le() + quanto, minimo, maximo));
        Mostra();
    }

    protected override void OnEnable() => Mostra();

    protected override void LateUpdate()
    {
        if (le() != mostrado) Mostra();
    }

    private void Mostra()
    {
        mostrado = le();
        if (texto != null) texto.Text = formata(mostrado);
    }
}
