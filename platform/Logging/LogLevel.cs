/*
 * Names three severities for log messages, with Info as the zero default.
 */
namespace Quorvane.Platform;

public enum LogLevel { Info, Warning, Error }
