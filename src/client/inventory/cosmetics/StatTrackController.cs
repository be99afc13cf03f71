/*
 * Shows a number by moving the texture coordinates of a mesh. Prepare makes a private copy of the
 * mesh and learns from it where zero lies and how far apart the digits are. Draw uses both
 * whenever Value changes.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>The kill counter: six quads whose texture coordinates slide along a strip of digits.</summary>
public sealed class StatTrackController : Component
{
    public const int Numbers = 6;

    const int Corners = 4;

    [Authored] internal MeshRenderer _displayMeshFilter = null!;

    Mesh? _mesh;
    Vector2[] _zeroUv = [], _uv = [];
    Vector2 _uvOffset;
    int _value;

    /// <summary>Only the last six digits show.</summary>
    public int Value
    {
        get => _value;
        set
        {
            // Prepare runs here too, so a value set before OnCreate still finds a mesh to draw on.
            Prepare();
            if (value == _value) return;

            _value = value;
            Draw();
        }
    }

    public void BindTo(Transform parent, TransformTR point)
    {
        Transform.SetParent(parent, keepWorldPose: false);
        Transform.SetLocalPose(point.pos, Quaternion.Euler(point.rot));
        SceneObject.SetActive(true);
        SetUnknownState(false);
    }

    public void Unbind(Transform parent)
    {
        Transform.SetParent(parent, keepWorldPose: false);
        SceneObject.SetActive(false);
    }

    public void SetUnknownState(bool unknownState) => _displayMeshFilter.SceneObject.SetActive(!unknownState);

    protected override void OnCreate() => Prepare();

    void Prepare()
    {
        // A second pass would read coordinates that Draw has already moved and could take another
        // digit for zero.
        if (_mesh is not null) return;

        var authored = _displayMeshFilter.Mesh!;
        if (authored.Uv.Length != Numbers * Corners)
            throw new InvalidOperationException($"Expected {Numbers * Corners} coordinates, actual is {authored.Uv.Length}");

        _displayMeshFilter.Mesh = _mesh = authored.Copy();
        _uv = [.. authored.Uv];
        _zeroUv = _uv[..Corners];
        // The authored second quad must lie one digit after the first, because this difference is
        // the step for every digit.
        _uvOffset = _uv[Corners] - _uv[0];
        Draw();
    }

    void Draw()
    {
        // Fills from the last place to the first: 1234567 gives 7, 6, 5, 4, 3, 2, so it reads
        // 234567. A negative value shows zeros.
        for (int place = Numbers - 1, rest = Math.Max(_value, 0); place >= 0; place--, rest /= 10)
        {
            for (var corner = 0; corner < Corners; corner++) _uv[place * Corners + corner] =
                _zeroUv[corner] + _uvOffset * (rest % 10);
        }

        _mesh!.Uv = _uv;
    }
}
