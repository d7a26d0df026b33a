using System.Runtime.Serialization;

namespace Pudo.Game.Data;

/// <summary>One stored pair of an int-to-int map (mission key → failures), Key before Value.</summary>
[DataContract(Name = "KeyValueOfintint", Namespace = GameDataText.ArraysNamespace)]
public struct KeyValueOfintint
{
    public KeyValueOfintint(int key, int value)
    {
        Key = key;
        Value = value;
    }

    [DataMember(Order = 0)] public int Key;
    [DataMember(Order = 1)] public int Value;
}
