namespace Quorvane.Platform;

/// <summary>
/// A field value that makes its own copy when a template is copied (an event with listeners that
/// point into the template, say). <paramref name="remap"/> turns an object of the template into
/// its counterpart in the copy and leaves other objects as they are.
/// </summary>
public interface ITemplateCopy
{
    object CopyForClone(Func<EngineObject, EngineObject> remap);
}
