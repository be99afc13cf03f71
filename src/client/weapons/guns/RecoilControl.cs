namespace Quorlane.Brackmoor.Weapons;

/// <summary>The deviation of a gun at one moment, in degrees: x is up, y is to the right.</summary>
/// <param name="AngleDispertion">The random spread that sustained fire has added.</param>
public readonly record struct RecoilData(float XDeviation, float YDeviation, float AngleDispertion);

/// <summary>Moves a gun's aim along its recoil pattern shot by shot, and lets it sink back in pauses.</summary>
public sealed class RecoilControl(GunParameters gun)
{
    readonly RecoilParameters _recoil = gun.RecoilParameters;

    public float Progress { get; private set; }
    public float LastShotTime { get; private set; }
    public float PrevShotProgress { get; private set; }
    public Vector2 PreviousActualPoint { get; private set; }

    /// <summary>How far the last shot moves the aim toward the next point of the pattern.</summary>
    public float ApproachDeltaDist { get; private set; }

    float Step => _recoil.RecoilAccelerationCurve.Evaluate(1) * _recoil.RecoilAccelStep;

    public Vector2 GetEstimatedPoint(float progress) => new(
        _recoil.XAxisDeviation.Evaluate(progress) * _recoil.VerticalRange,
        _recoil.YAxisDeviation.Evaluate(progress) * _recoil.HorizontalRange);

    /// <param name="isContinuousShot">Counts the shot as following the last one at the full rate of fire, whenever that was.</param>
    public RecoilData GetNextShot(float time, bool isContinuousShot = false)
    {
        var shot = GetCurrentDeviation(isContinuousShot ? LastShotTime + gun.FireInterval : time);
        PreviousActualPoint = new Vector2(shot.XDeviation, shot.YDeviation);
        ApproachDeltaDist =
            Math.Min(_recoil.MaxApproachSpeed, Vector2.Distance(GetEstimatedPoint(Progress + Step), PreviousActualPoint));
        LastShotTime = time;
        PrevShotProgress = Progress;
        return shot;
    }

    public RecoilData GetCurrentDeviation(float time)
    {
        var elapsed = time - LastShotTime;
        var target = PrevShotProgress + Step;
        var kick = (GetEstimatedPoint(target) - PreviousActualPoint).Normalized * ApproachDeltaDist;

        Vector2 point;
        if (elapsed < _recoil.RecoilAccelDuration)
        {
            var risen = elapsed / _recoil.RecoilAccelDuration;
            Progress = PrevShotProgress + _recoil.RecoilAccelerationCurve.Evaluate(risen) * _recoil.RecoilAccelStep;
            point = PreviousActualPoint + kick * risen;
        }
        else
        {
            var fallDuration = _recoil.MaxFallbackDuration * _recoil.FallbackDurationCurve.Evaluate(target);
            var left = _recoil.ProgressFallbackCurve.Evaluate((elapsed - _recoil.RecoilAccelDuration) / fallDuration);
            Progress = target * left;
            point = (PreviousActualPoint + kick) * left;
        }
        return new RecoilData(point.X, point.Y, _recoil.RelativeDispertionCurve.Evaluate(Progress));
    }

    public RecoilSyncData GetSyncData() => new()
    {
        PrevActualPoint = PreviousActualPoint,
        PrevShotProgress = PrevShotProgress,
        LastShotTime = LastShotTime,
        ApproachDeltaDist = ApproachDeltaDist,
    };

    public void SetSyncData(RecoilSyncData data)
    {
        PreviousActualPoint = data.PrevActualPoint;
        PrevShotProgress = data.PrevShotProgress;
        LastShotTime = data.LastShotTime;
        ApproachDeltaDist = data.ApproachDeltaDist;
    }
}
