namespace Vornhald.Game;

/// <summary>The values that the world sets for all of its shaders.</summary>
public static class ShaderGlobals
{
    /// <summary>The map's colour map.</summary>
    public const string TerrainMask = "_TerrainMaskGlobal";

    /// <summary>The baked shadows, laid out like the colour map, and the width in metres that they cover.</summary>
    public const string ShadowMap = "_ShadowMapGlobal", ShadowMapSize = "_ShadowMapSizeGlobal";

    /// <summary>The picture that <see cref="GroundSurvey"/> keeps, and the terrain's size, height and level.</summary>
    public const string TerrainSurvey = "_TerrainSurveyGlobal", TerrainPlacement = "_TerrainPlacementGlobal";

    /// <summary>A circle round the camera in which the sea lies wholly under the ground: x, z and radius.</summary>
    public const string DryLand = "_DryLandGlobal";

    /// <summary>How far the clouds have drifted, and how dark their shadows are.</summary>
    public const string CloudShadow = "_CloudShadowGlobal";

    public const string CloudCoverage = "_CloudCoverageGlobal";
    public const string CloudSoftness = "_CloudSoftnessGlobal";
    public const string SnowAmount = "_SnowAmountGlobal";
    public const string WindPeriod = "_WindPerioudGlobal";
    public const string WindStrength = "_WindStrengthGlobal";
}
