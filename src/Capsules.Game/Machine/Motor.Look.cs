using System.Collections;
using Capsules.Engine;

namespace Capsules.Game.Machine;

// The motor's picture: its frames and its fade.
public sealed partial class Motor
{
    static readonly WaitForSeconds FadeTime = new(FadeSeconds);

    Routine? fading;

    int FrameCount => 1;

    void PrepareImage()
    {
    }

    void ShowFrame(int index)
    {
    }

    void Fade(float alpha, Action done)
    {
        StopRoutine(fading);
        fading = StartRoutine(AfterFade(done));
    }

    IEnumerator AfterFade(Action done)
    {
        yield return FadeTime;
        done();
    }
}
