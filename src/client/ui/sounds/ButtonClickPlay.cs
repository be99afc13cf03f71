/*
 * Subscribes to the button on creation and picks the sound from _type when it is clicked; on an
 * object without a Button nothing is subscribed and no sound plays.
 */
namespace Quorlane.Brackmoor.UI;

/// <summary>Gives the button on its object one of the standard sounds.</summary>
public sealed class ButtonClickPlay : Component
{
    public enum Type { Click, Close, ClickTab }

    [Authored] internal Type _type;

    protected override void OnCreate() => GetComponent<Button>()?.Clicked += Play;

    void Play()
    {
        var audio = AudioManager.Instance;
        switch (_type)
        {
            case Type.Click: audio.PlayClick(); break;
            case Type.Close: audio.PlayClose(); break;
            case Type.ClickTab: audio.PlayClickTab(); break;
        }
    }
}
