/*
 * Tells Initialize which element to select; CustomIndex defers to DefaultIndex.
 */
namespace Vellmark.Ui;

public enum DefaultElementSelection { First, Last, CustomIndex }
