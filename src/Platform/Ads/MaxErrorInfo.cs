/*
 * MaxAdEvent uses code 0 with an empty message for no error.
 */
namespace Platform;

public sealed record MaxErrorInfo(int Code, string Message);
