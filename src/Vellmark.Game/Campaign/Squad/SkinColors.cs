/*
 * Holds the values that EmployeeData takes from a row's skin field.
 */
namespace Vellmark.Campaign;

public enum SkinColors { White, Black }
