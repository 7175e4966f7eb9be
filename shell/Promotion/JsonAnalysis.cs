/*
 * Declares an empty class with no state or behaviour of its own.
 */
namespace Quorvane.Shell.Promotion;

public class JsonAnalysis
{
}
