namespace Quorlane.Brackmoor.Player;

/// <summary>Something whose working data can be read and restored as a wire record.</summary>
public interface ISynchronizableState
{
    MessageBase GetParameters();
    void SetParameters(MessageBase parameters);
}
