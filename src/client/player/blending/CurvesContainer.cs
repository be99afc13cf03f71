namespace Quorlane.Brackmoor.Player;

/// <summary>The tuning curves by id. An id keeps the first curve registered under it.</summary>
public static class CurvesContainer
{
    static readonly Log Log = Log.Create(typeof(CurvesContainer));
    static readonly Dictionary<int, CurvedValue> CurvesMap = [];

    public static void RegisterCurve(CurvedValue curve)
    {
        if (curve.id < 0) EngineLog.Error("Curve Id can not be less than 0");
        else CurvesMap.TryAdd(curve.id, curve);
    }

    public static CurvedValue? GetCurve(int id)
    {
        if (CurvesMap.TryGetValue(id, out var curve)) return curve;

        Log.Error(id < 0 ? $"Curve Id {id} can not be less than 0" : $"Curve Not Found. Id: {id}");
        return null;
    }
}
