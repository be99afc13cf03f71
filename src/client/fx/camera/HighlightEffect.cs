namespace Quorlane.Brackmoor.Effects;

public sealed class HighlightEffectParameters : Asset
{
    public required Material EnemyMaterial { get; init; }
}

/// <summary>Draws one player's body a second time, so that it shows through walls.</summary>
public sealed class HighlightEffect : Component
{
    Camera _camera = null!;
    HighlightEffectParameters _parameters = null!;

    /// <summary>Whoever this is, they are drawn only while they have a body.</summary>
    public RoomPlayer? Player { get; set; }

    protected override void OnCreate()
    {
        _camera = this.GetRequireComponent<Camera>();
        _parameters = ResourcesUtility.Load<HighlightEffectParameters>(Constants.HighlightEffectParameters);
        _camera.Rendering += RefillDraws;
    }

    void RefillDraws()
    {
        _camera.ExtraDraws.Clear();
        if (Player.FindBody()?.Skin is { IsActiveAndEnabled: true } body)
            _camera.ExtraDraws.Add((body, _parameters.EnemyMaterial));
    }
}
