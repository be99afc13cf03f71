namespace Quorlane.Brackmoor.Settings;

/// <summary>Where the player has put the controls on the screen.</summary>
public sealed class ControlsCustomSettings
{
    /// <summary>The height of the line between the joystick's area and the fire zone, as a share of the screen's.</summary>
    public float FireZone;
    public Element? Joystick;
    public Element? AmmoView;
    public Element? WeaponInfoView;
    public Element? GrenadeInfoView;

    /// <summary>Touch buttons and game buttons alike, told apart by their objects' names.</summary>
    public ButtonElement[] Buttons = [];

    public Element? FindButton(string name) => Array.Find(Buttons, button => button.Name == name)?.Element;

    /// <summary>One control's local position, width and alpha.</summary>
    public sealed class Element
    {
        public float PosX;
        public float PosY;
        public float SizeX;
        public float Alpha;

        /// <summary>An element of zeros was never filled in.</summary>
        public bool IsNull => PosX == 0 && PosY == 0 && SizeX == 0 && Alpha == 0;
    }

    public sealed class ButtonElement
    {
        public string Name = "";
        public Element? Element;
    }
}
