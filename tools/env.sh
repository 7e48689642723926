# Shared by the project's scripts: a quiet, reproducible dotnet.
export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1
export DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
export DOTNET_CLI_WORKLOAD_UPDATE_NOTIFY_DISABLE=1
if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET SDK (dotnet) is needed: https://dotnet.microsoft.com/download" >&2
  exit 1
fi
