using Kolbex.Core.Ui;

namespace Kolbex.Instructions;

/// <summary>On the "Next" button: tells the self-paced step when the button is held, and makes a release after a paced hold no click.</summary>
public sealed class PacedNextButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData e) => Paced()?.NextButtonDown();

    public void OnPointerUp(PointerEventData e)
    {
        // the hold moved the piece: letting go ends the motion and does not go on to the next step
        if (Paced()?.NextButtonUp() == true) e.eligibleForClick = false;
    }

    SelfPacedStep? Paced() => Scene.FindFirst<SelfPacedStep>();
}
