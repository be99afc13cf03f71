namespace Quorlane.Brackmoor.Player;

/// <summary>A value, and a smoothed copy that hides the jump when a new one arrives from outside.</summary>
public sealed class BlendedValue<T> where T : struct
{
    public T actual;
    public T actualPrevFrame;
    public T blended;
    public T previous;
    public float timeFix;
    public float blendDuration = 0.1f;

    public static void BlendValue(BlendedValue<float> stateParams, float time)
    {
        stateParams.previous += stateParams.actual - stateParams.actualPrevFrame;
        stateParams.blended =
            Maths.Lerp(stateParams.previous, stateParams.actual, (time - stateParams.timeFix) / stateParams.blendDuration);
        stateParams.actualPrevFrame = stateParams.actual;
    }

    public static void FixNewPackage(BlendedValue<T> stateParam, float time) =>
        (stateParam.previous, stateParam.timeFix) = (stateParam.blended, time);
}
