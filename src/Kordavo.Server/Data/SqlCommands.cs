/*
 * Creates a command on the given connection and transaction and adds one parameter for each name
 * and value pair.
 */
using System.Data.Common;

namespace Kordavo.Server.Data;

/// <summary>Builds parameterised commands: values travel as parameters, never inside the SQL text.</summary>
internal static class SqlCommands
{
    /// <summary>
    /// The caller owns the returned command and must dispose it.
    /// </summary>
    public static DbCommand Create(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }
}
