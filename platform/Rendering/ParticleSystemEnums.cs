namespace Quorvane.Platform;

/// <summary>Where particles live once emitted: moving with the system (local) or left behind in the world.</summary>
public enum ParticleSystemSimulationSpace { Local, World }

/// <summary>The shape particles are emitted from, in the system's own space.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>Inside a sphere, outwards.</summary>
    Sphere,
    /// <summary>Inside the half of a sphere on the +z side, outwards.</summary>
    Hemisphere,
    /// <summary>From a disc in the xy plane, along +z, spreading by the cone's angle.</summary>
    Cone,
    /// <summary>Inside a box of the shape's scale, along +z.</summary>
    Box,
    /// <summary>From a disc in the xy plane, outwards within it.</summary>
    Circle,
    /// <summary>From a line along x, along +y.</summary>
    Edge,
}

public enum ParticleSystemStopBehavior { StopEmittingAndClear, StopEmitting }

/// <summary>What happens to the object once a system has stopped and its last particle is gone.</summary>
public enum ParticleSystemStopAction { None, Disable, Destroy, Callback }

public enum ParticleSystemCurveMode { Constant, Curve, TwoCurves, TwoConstants }

public enum ParticleSystemGradientMode { Color, Gradient, TwoColors, TwoGradients }
