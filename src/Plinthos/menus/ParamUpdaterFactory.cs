/*
 * Turns the parameter picked in the analyser's dropdown into the updater that is then run on the
 * elements.
 */
namespace Plinthos.Menus;

/// <summary>The updater of each rendering parameter the performance analyser switches.</summary>
public static class ParamUpdaterFactory
{
    /// <summary>
    /// A value outside the enum, such as a cast 3, throws.
    /// </summary>
    public static IParamUpdater Create(ParamToTestType paramType) => paramType switch
    {
        ParamToTestType.BlendProb => new BlendProbParamUpdater(),
        ParamToTestType.ShadowCasting => new ShadowCastingMode(),
        ParamToTestType.ReceiveShadows => new ReceiveShadowsMode(),
        _ => throw new NotImplementedException("ParamUpdaterFactory Create Not implemented for type " + paramType),
    };

    /// <summary>
    /// The dropdown's index is cast back to the enum, so values must run from 0 without gaps: index
    /// 1 is ShadowCasting.
    /// </summary>
    public static List<string> GetAllParamTypes() => Enum.GetValues<ParamToTestType>().OrderBy(v => (int)v).Select(v => v.ToString()).ToList();
}
