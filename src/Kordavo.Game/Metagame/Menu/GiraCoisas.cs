using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game.Metagame;

/// <summary>Turns a decorative object about its own axes, endlessly or with a pause between turns.</summary>
public sealed class GiraCoisas : Behaviour
{
    public bool continuo;
    public float grausX;
    public float grausY;
    public float grausZ;
    public float tempo = 1f;
    public float tempoDeEspera;
    public float tempoDelay;
    public Ease ease = Ease.Linear;

    protected override void Start()
    {
        if (tempoDelay > 0) Invoke(Gira, tempoDelay);
        else Gira();
    }

    public void Gira() =>
        Node.DOLocalRotate(new Vector3(grausX, grausY, grausZ), tempo, RotateMode.LocalAxisAdd).SetEase(ease).OnComplete(Volta);

    /// <summary>Stops every running tween of the object.</summary>
    public void Para() => Node.DOKill();

    private void Volta()
    {
        if (continuo) Gira();
        else Invoke(Gira, tempoDeEspera);
    }
}
