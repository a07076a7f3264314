#!/usr/bin/env bash
# Runs all tests, installing first what a fresh machine lacks; window tests need an X display, so
# this starts a virtual one when none is set. The tests are of the release build, the one a player
# runs (a debug build turns the developer tools on), unless the arguments name a configuration.
set -euo pipefail
cd "$(dirname "$0")"
.ci/install-missing
args=("$@")
case " $* " in
  *" -c "* | *" --configuration "* | *" --configuration="* | *" -c="*) ;;
  *) args=(-c Release "${args[@]}") ;;
esac
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Quorin.slnx "${args[@]}"
fi
exec dotnet test Quorin.slnx "${args[@]}"
