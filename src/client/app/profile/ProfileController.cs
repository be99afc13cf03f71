namespace Quorlane.Brackmoor.App;

/// <summary>The profile tab. Its card looks after itself.</summary>
public sealed class ProfileController : TabController<ProfileController>
{
    protected override void OnOpen() { }
    protected override void OnClose() { }
}
