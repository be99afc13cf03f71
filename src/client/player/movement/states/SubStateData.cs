/*
 * Copies the position of a nested StateSimple machine into plain fields and back, so that it can
 * travel in a network message. Capture fills the fields before Serialize, and Restore puts them
 * into a machine after Deserialize. Enum values travel as integers, and -1 stands until something
 * is captured or read.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The saved sub-state that ends the wire record of a movement state.</summary>
public abstract class SubStateData : MessageBase
{
    public int subStateNO = -1;
    public int subStatePrevNO = -1;
    public float subStateEnterTime;
    public bool isSubStateJustSwitched;

    /// <summary>
    /// The casts go through object, which works only for enums whose underlying type is int;
    /// another one throws InvalidCastException.
    /// </summary>
    public SubStateData Capture<T>(StateSimple<T> subState) where T : struct, Enum
    {
        (subStateNO, subStatePrevNO) = ((int)(object)subState.curState, (int)(object)subState.prevState);
        (subStateEnterTime, isSubStateJustSwitched) = (subState.timeSwitched, subState.isJustSwitched);
        return this;
    }

    public void Restore<T>(StateSimple<T> subState) where T : struct, Enum
    {
        (subState.curState, subState.prevState) = ((T)(object)subStateNO, (T)(object)subStatePrevNO);
        (subState.timeSwitched, subState.isJustSwitched) = (subStateEnterTime, isSubStateJustSwitched);
    }

    public override void Serialize(NetworkWriter writer)
    {
        // The cast to uint turns -1 into 4294967295, and the cast in Deserialize turns it back
        // into -1.
        writer.WritePackedUInt32((uint)subStateNO);
        writer.WritePackedUInt32((uint)subStatePrevNO);
        writer.Write(subStateEnterTime);
        writer.Write(isSubStateJustSwitched);
    }

    public override void Deserialize(NetworkReader reader)
    {
        // The fields carry no tags on the wire, so they must be read in the order in which
        // Serialize writes them.
        subStateNO = (int)reader.ReadPackedUInt32();
        subStatePrevNO = (int)reader.ReadPackedUInt32();
        subStateEnterTime = reader.ReadSingle();
        isSubStateJustSwitched = reader.ReadBoolean();
    }
}
