#!/usr/bin/env bash
# Runs all tests, installing first what a fresh machine lacks; window tests need an X display, so
# this starts a virtual one when none is set.
set -euo pipefail
cd "$(dirname "$0")"
.ci/install-missing
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Quorin.slnx "$@"
fi
exec dotnet test Quorin.slnx "$@"
