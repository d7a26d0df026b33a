using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Round.Visuals;

namespace Pudo.Game.Round;

/// <summary>
/// The block sets by background. A set is registered as numbered looks, "Pudos/&lt;set&gt;/Pudo_1",
/// "Pudo_2", … (each painted on first use); a background's blocks are the looks of the set named
/// by its record's <c>prefabName</c>, read until the first missing number. A background that has
/// no set of its own plays with the round's default set, so a round always has blocks.
/// </summary>
public static class PudoLooks
{
    public const string Prefix = "Pudos/";
    /// <summary>The round's own set: plump jelly blocks in five sweets colours.</summary>
    public const string DefaultSet = "Default";

    public static string PathOf(string set, int number) => Prefix + set + "/Pudo_" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Registers a set; look n (from 1) is made by <c>looks[n - 1]</c> the first time it is asked for.</summary>
    public static void RegisterSet(ResourceRegistry resources, string set, IReadOnlyList<Func<PudoLook>> looks)
    {
        for (int i = 0; i < looks.Count; i++)
        {
            var make = looks[i];
            resources.RegisterFactory(PathOf(set, i + 1), () => make());
        }
    }

    /// <summary>The looks of a set in order; empty when its first look is missing.</summary>
    public static List<PudoLook> ForSet(string set)
    {
        var res = GameHost.Current.Resources;
        var list = new List<PudoLook>();
        for (int n = 1; ; n++)
        {
            var look = res.TryLoad<PudoLook>(PathOf(set, n));
            if (look == null) break;
            list.Add(look);
        }
        return list;
    }

    /// <summary>The blocks of a background (by catalogue id), or the default set when it has none.</summary>
    public static List<PudoLook> ForBackground(int backgroundId)
    {
        var record = Catalogue.Find(backgroundId);
        var list = record != null && record.prefabName.Length > 0 ? ForSet(record.prefabName) : new List<PudoLook>();
        return list.Count > 0 ? list : ForSet(DefaultSet);
    }

    /// <summary>The round's default set; painted now, at start-up, so no scene load pays for it.</summary>
    public static void RegisterDefaults(ResourceRegistry resources)
    {
        var makers = new List<Func<PudoLook>>();
        for (int i = 0; i < PudoPainter.DefaultFlavours.Count; i++)
        {
            var flavour = PudoPainter.DefaultFlavours[i];
            string name = PathOf(DefaultSet, i + 1);
            makers.Add(() => PudoPainter.Paint(name, flavour));
        }
        RegisterSet(resources, DefaultSet, makers);
    }
}
